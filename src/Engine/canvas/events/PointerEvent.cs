using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// The mouse or one finger as the UI sees it. One instance serves every event of its pointer, so copy what you keep.
/// </summary>
public sealed class PointerEvent
{
    internal readonly List<SceneObject> HoveredObjects = [];

    /// <summary><see cref="Input.Pointers.MouseId"/>, or a finger's number from 0.</summary>
    public int PointerId { get; init; }

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Pixels moved since the pointer's previous event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer was last pressed, in pixels from the bottom left of the screen.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel in this frame; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The camera of the canvas that took the press; null for an overlay canvas.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The objects under the pointer: <see cref="Target"/> and then its ancestors.</summary>
    public IReadOnlyList<SceneObject> Hovered => HoveredObjects;

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that is being dragged, or would be if the pointer moved far enough.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Set to false in <see cref="IDragHandler.OnDragPossible"/> to have the drag begin with the first pixel.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    internal SceneObject? ClickCandidate { get; set; }

    internal float PressTime { get; set; } = float.NegativeInfinity;
}
