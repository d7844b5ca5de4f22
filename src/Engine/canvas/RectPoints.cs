using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Converts between the screen and rect transforms. The camera is the canvas's event camera: null for an overlay.
/// </summary>
public static class RectPoints
{
    /// <summary>Where a world point is seen, in pixels from the bottom left of the screen.</summary>
    public static Vector2 WorldToScreen(Camera? camera, Vector3 worldPoint) =>
        (camera.OrNull()?.WorldToScreenPoint(worldPoint) ?? worldPoint).XY;

    /// <summary>Finds the point of the rectangle's plane that is seen at a screen point.</summary>
    /// <returns>False, and zero, when the plane is seen edge on or lies behind the camera.</returns>
    public static bool ScreenToWorld(this RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var ray = camera.OrNull()?.ScreenPointToRay(screenPoint) ?? new Ray(new(screenPoint, rect.Position.Z), Vector3.Forward);
        bool hits = ray.HitsPlane(rect.Position, rect.Forward, out float distance) || (camera.OrNull() is null && distance != 0f);
        worldPoint = hits ? ray.GetPoint(distance) : default;
        return hits;
    }

    /// <summary>As <see cref="ScreenToWorld"/>, but in the rectangle's own space, where its pivot is the origin.</summary>
    public static bool ScreenToLocal(this RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        bool hits = rect.ScreenToWorld(screenPoint, camera, out var worldPoint);
        localPoint = hits ? rect.InverseTransformPoint(worldPoint).XY : default;
        return hits;
    }

    /// <summary>False everywhere for a rectangle that is scaled to nothing.</summary>
    public static bool ContainsScreenPoint(this RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        rect.ScreenToLocal(screenPoint, camera, out var point) && rect.Rect.Contains(point)
            && rect.WorldScale is { X: not 0f, Y: not 0f };

    /// <summary>The upright rectangle around this one in the space of another transform.</summary>
    public static Rect RectIn(this RectTransform rect, Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var point = space.InverseTransformPoint(corner).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }
}
