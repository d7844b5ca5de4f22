namespace Engine.Input;

/// <summary>A finger on the screen, or the mouse while its button is down, from its press to its release.</summary>
public sealed class Finger
{
    internal Finger(int id, Vector2 position, bool isOverUi)
    {
        (Id, StartPosition, Position) = (id, position, position);
        StartedOverUi = IsOverUi = isOverUi;
    }

    /// <summary>The id of its <see cref="Pointer"/>.</summary>
    public int Id { get; }

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it was in the frame before.</summary>
    public Vector2 LastPosition => Position - Delta;

    public Vector2 StartPosition { get; }

    public bool StartedOverUi { get; }

    /// <summary>
    /// Whether the UI is under it. A tap that began on the UI stays the UI's, even if its press closed the panel.
    /// </summary>
    public bool IsOverUi { get; internal set; }

    /// <summary>Unscaled seconds since the press.</summary>
    internal float Age { get; set; }

    /// <summary>It has been too far from its start to be a tap.</summary>
    internal bool HasStrayed { get; set; }
}
