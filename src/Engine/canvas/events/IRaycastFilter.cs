using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>A component that can let a pointer pass through the graphics of its object and of all below it.</summary>
public interface IRaycastFilter
{
    /// <param name="eventCamera">Null on an overlay canvas.</param>
    /// <returns>False when the pointer passes through.</returns>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
