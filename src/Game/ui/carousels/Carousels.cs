using Engine.Canvas;

namespace Game.UI;

/// <summary>What the centring scroll views have in common.</summary>
internal static class Carousels
{
    private const float SmoothSeconds = 0.05f;

    /// <summary>One step towards a target, in real time.</summary>
    public static Vector3 Glide(Vector3 from, Vector3 to, ref Vector3 velocity) =>
        Vector3.SmoothDamp(from, to, ref velocity, SmoothSeconds, Clock.UnscaledDeltaTime);

    /// <summary>1 for a view that scrolls vertically, else 0.</summary>
    public static int AxisOf(ScrollView scroll) => scroll.Vertical ? 1 : 0;

    public static Padding PaddingOf(Transform content) => content.GetComponent<LayoutGroup>()?.Padding ?? default;

    /// <summary>Logs when there is no centre mark.</summary>
    public static bool HasCenter(Transform? centerTransform)
    {
        if (centerTransform is { IsAlive: true }) return true;
        EngineLog.Error("centerTransform Can not NUll");
        return false;
    }

    /// <summary>The index of the first of the children nearest to a world point, along some axes; -1 for none.</summary>
    public static int NearestChild(Transform content, Vector3 point, Vector2 axes, bool includeInactive)
    {
        var (nearest, least) = (-1, float.PositiveInfinity);
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            float distance = ((child.Position - point).XY * axes).LengthSquared();
            if (distance < least && (includeInactive || child.SceneObject.ActiveSelf)) (nearest, least) = (i, distance);
        }
        return nearest;
    }
}
