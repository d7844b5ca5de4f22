using Engine.Rendering;

namespace FrameWork;

/// <summary>Where an indicator goes for a target that is off the screen. Points are in the main camera's viewport.</summary>
internal static class ScreenEdge
{
    private const float MinDepth = 0.01f;

    /// <summary>A target's point; negated when it is behind the camera, where the projection turns it over.</summary>
    public static Vector2 PointOf(Transform target, Camera camera)
    {
        var point = camera.WorldToViewportPoint(target.Position);
        return point.Z < MinDepth ? -point.XY : point.XY;
    }

    /// <summary>Radians round the middle of the screen, clockwise from straight up.</summary>
    public static float Bearing(Vector2 point) => float.Atan2(point.X - 0.5f, point.Y - 0.5f);

    /// <summary>Puts an indicator of the UI canvas at a bearing, on the ellipse that fits two ranges.</summary>
    public static void Place(Transform indicator, float bearing, Vector2 xRange, Vector2 yRange, Camera camera)
    {
        float x = float.Lerp(xRange.X, xRange.Y, (float.Sin(bearing) + 1f) / 2f);
        float y = float.Lerp(yRange.X, yRange.Y, (float.Cos(bearing) + 1f) / 2f);
        var onScreen = camera.ViewportToScreenPoint(new(x, y, camera.NearClip + MinDepth));
        indicator.Position = Global.Instance?.UiCamera?.ScreenToWorldPoint(onScreen) ?? onScreen;
        indicator.LocalPosition = indicator.LocalPosition with { Z = 0f };
    }
}
