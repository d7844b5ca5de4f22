namespace Engine.Input;

/// <summary>
/// The mouse (its left button) or one finger. Within one frame it is pressed, or moves, or is released, never two of these
/// while down.
/// </summary>
public sealed class Pointer
{
    internal Pointer(int id) => Id = id;

    /// <summary><see cref="Pointers.MouseId"/>, or a finger's number from 0.</summary>
    public int Id { get; }

    public bool IsMouse => Id == Pointers.MouseId;

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved in this frame; zero in the frame of the press.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }
}
