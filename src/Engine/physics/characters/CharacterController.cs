namespace Engine.Physics;

/// <summary>An upright capsule that moves when told to, sliding along walls and climbing slopes and steps.</summary>
public sealed class CharacterController : Collider
{
    private static readonly CapsuleMover mover = new();

    // Used as a stack, because a hit hook may move another controller.
    private static readonly List<ControllerHit> hits = [];

    private float fallSpeed;

    /// <summary>In its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Before scaling.</summary>
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2f;

    /// <summary>The steepest ground that it walks up, in degrees.</summary>
    [Authored]
    public float SlopeLimit { get; set => field = Maths.Clamp(value, 0f, 85f); } = 45f;

    /// <summary>The highest step that it walks onto, in world units.</summary>
    [Authored]
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Whether its last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>
    /// Moves it by an offset as far as solid colliders allow, without gravity. Nothing while it is switched off.
    /// </summary>
    public void Move(Vector3 motion)
    {
        ThrowIfDestroyed();
        if (!motion.AllFinite)
        {
            EngineLog.Error($"{this} was given a move that is not a finite number, and stays where it is.");
            return;
        }
        ColliderIndex.Refresh();
        if (!Proxy.IsIndexed) return;

        int first = hits.Count;
        Transform.Position += mover.Move(this, motion, hits);
        IsGrounded = mover.IsGrounded;
        if (IsGrounded) fallSpeed = 0f;
        for (int i = first; i < hits.Count; i++) Report(hits[i]);
        hits.RemoveRange(first, hits.Count - first);
    }

    /// <summary>Moves it for one frame at a horizontal velocity, under gravity.</summary>
    /// <returns>Whether it is grounded afterwards.</returns>
    public bool SimpleMove(Vector3 velocity)
    {
        var motion = velocity.Flat * Clock.DeltaTime;
        fallSpeed -= Simulation.Gravity.Y * Clock.DeltaTime;

        // Walking downhill it would otherwise hop from one short fall to the next.
        float cling = IsGrounded ? motion.Length() * float.Min(float.Tan(SlopeLimit * Maths.DegToRad), 2f) : 0f;
        Move(motion + Vector3.Down * (fallSpeed * Clock.DeltaTime + cling));
        return IsGrounded;
    }

    private protected override Convex MakeHull() => CapsuleCollider.Place(Transform, Center, 1, Vector3.Up, Radius, Height);

    private void Report(ControllerHit hit)
    {
        if (!IsAlive) return;
        foreach (var component in SceneObject.Components)
            if (hit.Collider.IsAlive) component.CallContact(Hook.ControllerHit, hit.Collider, hit.Point, hit.Normal);
    }
}
