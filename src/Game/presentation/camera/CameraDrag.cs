using Engine.Input;
using Engine.Rendering;

namespace Game;

/// <summary>Slides a camera's anchor over the ground: under one finger, on by inertia, or to a point of interest.</summary>
public sealed class CameraDrag : Component
{
    /// <summary>A step or a distance whose square is no more than this counts as none.</summary>
    private const float Negligible = 0.01f;

    public Camera camera = null!;

    /// <summary>The anchor. Only its x and z change.</summary>
    public Transform target = null!;

    /// <summary>The least and greatest x to which a finger or the inertia takes the target.</summary>
    public Vector2 clampX;

    /// <summary>The same for z.</summary>
    public Vector2 clampZ;

    /// <summary>World units a second.</summary>
    public float FocusSpeed = 100f;

    /// <summary>How far in front of the camera the finger's movement is measured.</summary>
    public float distance = 1f;

    /// <summary>The share of the inertia that is lost, per second.</summary>
    public float dampening = 1f;

    /// <summary>The (x, z) from the target to the point that it is focused or set on.</summary>
    public Vector2 offset;

    /// <summary>World units a frame.</summary>
    private Vector3 velocity;

    private bool isFocus;
    private Vector3 focusTarget;

    /// <summary>Ends the inertia. A focus move goes on.</summary>
    public void Stop() => velocity = Vector3.Zero;

    /// <summary>Glides to a point; y is not used.</summary>
    public void Focus(float x, float y, float z)
    {
        Stop();
        focusTarget = StandFor(x, z);
        isFocus = true;
    }

    /// <summary>Glides to where an object is now.</summary>
    public void Focus(Transform trans) => Focus(trans.Position.X, trans.Position.Y, trans.Position.Z);

    /// <summary>Jumps to a point; y is not used.</summary>
    public void SetPos(float x, float y, float z)
    {
        Stop();
        target.Position = StandFor(x, z);
    }

    /// <summary>Jumps to an object, without the offset.</summary>
    public void Loc(Transform trans)
    {
        Stop();
        target.Position = focusTarget = trans.Position with { Y = target.Position.Y };
    }

    protected override void OnLateUpdate()
    {
        if (isFocus) MoveToFocus();
        else if (Gestures.FirstWorldFinger is { } finger) Drag(finger);
        else Coast();
    }

    private void MoveToFocus()
    {
        target.Position = Vector3.MoveTowards(target.Position, focusTarget, Clock.DeltaTime * FocusSpeed);
        isFocus = Vector3.DistanceSquared(target.Position, focusTarget) >= Negligible;
    }

    private void Drag(Finger finger)
    {
        var pull = PointUnder(finger.Position) - PointUnder(finger.LastPosition);
        velocity = pull.LengthSquared() > Negligible ? MoveBy(-pull) : Vector3.Zero;
    }

    private void Coast()
    {
        if (velocity.LengthSquared() <= Negligible) return;
        MoveBy(velocity);
        velocity = Vector3.LerpClamped(velocity, Vector3.Zero, Clock.DeltaTime * dampening);
    }

    /// <returns>The step as the clamps have left it.</returns>
    private Vector3 MoveBy(Vector3 step)
    {
        var from = target.Position;
        target.Position = new(
            Maths.Clamp(from.X + step.X, clampX.X, clampX.Y), from.Y, Maths.Clamp(from.Z + step.Z, clampZ.X, clampZ.Y));
        return target.Position - from;
    }

    private Vector3 PointUnder(Vector2 screenPoint) => camera.ScreenToWorldPoint(new(screenPoint, distance));

    private Vector3 StandFor(float x, float z) => new(x - offset.X, target.Position.Y, z - offset.Y);
}
