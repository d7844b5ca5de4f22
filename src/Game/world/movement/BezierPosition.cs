using Engine.Rendering;

namespace FrameWork;

/// <summary>Places its transform on a quadratic or cubic curve between two points.</summary>
public sealed partial class BezierPosition : Component
{
    private const int GizmoSegments = 100;
    private const float GizmoRadius = 0.2f, MinPrecision = 1e-4f;

    public Vector3 from, to;

    /// <summary>The control points; only a cubic curve has the second.</summary>
    public Vector3 handler1, handler2;

    /// <summary>Quadratic, not cubic.</summary>
    public bool is2B;

    /// <summary>Inputs of <see cref="Bezier3DefaultHandler"/>.</summary>
    public bool useStart = true;

    public int handlerTag = 1;
    public bool worldSpace = true;

    /// <summary>Draws the curve among the gizmos.</summary>
    public bool debug = true;

    public Transform cachedTransform => Transform;

    public Transform? parentTransform => Transform.Parent;

    /// <summary>The position, in the world or under the parent.</summary>
    public Vector3 value
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (worldSpace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    /// <summary>Gives an object a curve with the default control points, from where it is to a point.</summary>
    public static BezierPosition Set(SceneObject go, Vector3 pos, bool useStart, int handlerTag, bool worldSpace)
    {
        var curve = go.GetOrAddComponent<BezierPosition>();
        (curve.worldSpace, curve.useStart, curve.handlerTag) = (worldSpace, useStart, handlerTag);
        curve.BezierTo(pos);
        curve.GenDefaultHandler();
        return curve;
    }

    /// <summary>Moves to a point of the curve; from 1 on, exactly to its end.</summary>
    public void LocateTo(float factor) => value = factor >= 1f ? to : PointAt(factor);

    /// <summary>Makes the curve run from where it is to a point.</summary>
    public void BezierTo(Vector3 pos) => (from, to) = (value, pos);

    public void GenThrowHandler() => Bezier2Throw1Handler(from, to, out handler1);

    public void GenDefaultHandler() => Bezier3DefaultHandler(from, to, out handler1, out handler2, handlerTag, useStart);

    public void ShowDebug() => debug = true;

    public void HideDebug() => debug = false;

    /// <summary>Makes the curve a throw from where it is to a point.</summary>
    internal void ThrowTo(Vector3 target)
    {
        BezierTo(target);
        GenThrowHandler();
    }

    /// <summary>Steps along the curve until it has covered this frame's distance over the ground.</summary>
    /// <returns>Whether it has reached the end.</returns>
    internal bool Advance(ref float factor, float precision, float horizontalSpeed)
    {
        // A paused frame covers no distance, which the first step would already exceed.
        if (Clock.DeltaTime == 0f) return false;
        float distance = horizontalSpeed * Clock.DeltaTime;
        var start = value;
        do
        {
            factor += float.Max(precision, MinPrecision);
            LocateTo(factor);
        }
        while (factor < 1f && (value - start).Flat.Length() < distance);
        return factor >= 1f;
    }

    protected override void OnDrawGizmos()
    {
        if (!debug) return;
        Gizmos.DrawSphere(InWorld(handler1), GizmoRadius);
        if (!is2B) Gizmos.DrawSphere(InWorld(handler2), GizmoRadius);
        Gizmos.Color = Color.Red;
        for (float i = 0f; i < GizmoSegments; i++)
            Gizmos.DrawLine(InWorld(PointAt(i / GizmoSegments)), InWorld(PointAt((i + 1f) / GizmoSegments)));

        Vector3 InWorld(Vector3 point) => worldSpace ? point : parentTransform?.TransformPoint(point) ?? point;
    }

    private Vector3 PointAt(float t) => is2B ? Bezier2(from, handler1, to, t) : Bezier3(from, handler1, handler2, to, t);
}
