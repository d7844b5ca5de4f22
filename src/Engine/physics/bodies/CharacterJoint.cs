using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A ball joint with limits between the rigid body on its object and another. The limits count from the pose that the two
/// had when they were first joined, and the two do not collide. Axes and limits are read when a body starts to be simulated.
/// </summary>
public sealed class CharacterJoint : Component
{
    // A narrower cone has no direction to push back along.
    private const float MinSwing = 4f;

    private const float ProjectionDistance = 0.03f;

    /// <summary>Where the bodies are joined, in its object's space.</summary>
    public Vector3 Anchor;

    /// <summary>The twist axis, in its object's space.</summary>
    public Vector3 Axis = Vector3.Right;

    /// <summary>The axis of the first swing, in its object's space.</summary>
    public Vector3 SwingAxis = Vector3.Up;

    /// <summary>How far the connected body may turn about the twist axis, seen from this one, in degrees.</summary>
    public float LowTwistLimit = -20f, HighTwistLimit = 70f;

    /// <summary>Degrees either way about the swing axis, and about the third axis.</summary>
    public float Swing1Limit = 40f, Swing2Limit = 40f;

    /// <summary>Puts the body back after a step that pulled the joint visibly apart.</summary>
    public bool EnableProjection;

    // Ball socket, cone and twist. They outlive a spell out of the solver, disabled, and are made again only for other bodies.
    // Those of the bodies before are kept as well, since a limb that is cut off and put back swaps between two holders.
    private List<Constraint> constraints = [], previous = [];
    private bool isBuilt;
    private RigidBody? own, connected;

    // Stands in for the end that is kinematic.
    private SolverBody? standIn;

    // Its rotation in the connected body's space at rest; that of the first pairing is kept for when it is restored.
    private Quaternion rest;
    private (RigidBody Body, Quaternion Pose)? firstPairing;

    /// <summary>The other body; with none the joint holds on to the world.</summary>
    [Authored]
    public RigidBody? ConnectedBody
    {
        get;
        set
        {
            field = value;
            Relink();
        }
    }

    internal void Relink()
    {
        Dismantle();
        own?.Detach(this);
        connected?.Detach(this);
        own = IsActiveAndEnabled ? GetComponent<RigidBody>() : null;
        connected = own is not null && ConnectedBody != own ? ConnectedBody.OrNull() : null;
        own?.Attach(this);
        connected?.Attach(this);
        if (own is null && JoinsMovingBodies()) ThrowAwayConstraints();
        if (own is not null) TakeRestPose();
        MatchBodies();
    }

    internal void MatchBodies()
    {
        if (own?.Solid is not null || connected?.Solid is not null) Simulation.Joints.Add(this);
        else Simulation.Joints.Remove(this);
    }

    /// <summary>Takes it out of the solver; the next step puts it back if it is still needed.</summary>
    internal void Dismantle()
    {
        if (isBuilt)
            foreach (var constraint in constraints)
                if (IsUsable(constraint)) Switch(constraint, false);
        isBuilt = false;

        // The solver drops the constraints that held on to it.
        if (Simulation.Holds(standIn)) Simulation.World.Remove(standIn!);
        standIn = null;
    }

    internal void BeforeStep()
    {
        if (own is not { IsActiveAndEnabled: true } || connected is { IsActiveAndEnabled: false }) Dismantle();
        else if (!isBuilt) Build(own.Solid ?? StandInFor(own), connected?.Solid ?? StandInFor(connected));
        else if (standIn is not null) Follow(own.Solid is null ? own : connected);
    }

    internal void AfterStep()
    {
        if (!EnableProjection || !isBuilt) return;
        if (own?.Solid is not { IsActive: true } body || constraints is not [BallSocket socket, ..]) return;
        Vector3 gap = socket.Anchor1 - socket.Anchor2;
        if (gap.Length() > ProjectionDistance) body.Position = (Vector3)body.Position + gap - gap.ClampLength(ProjectionDistance);
    }

    protected override void OnEnabled() => Relink();

    protected override void OnDisabled() => Relink();

    protected override void OnDestroyed() => ThrowAwayConstraints();

    private void TakeRestPose()
    {
        rest = Quaternion.Conjugate(connected?.Transform.Rotation ?? Quaternion.Identity) * Transform.Rotation;
        if (connected is null) return;
        firstPairing ??= (connected, rest);
        if (firstPairing.Value.Body == connected) rest = firstPairing.Value.Pose;
    }

    private SolverBody StandInFor(RigidBody? body)
    {
        standIn = Simulation.World.CreateRigidBody();
        standIn.MotionType = MotionType.Kinematic;
        Follow(body);
        return standIn;
    }

    private void Follow(RigidBody? body)
    {
        if (body is null) return;
        var (position, rotation) = (body.Transform.Position, body.Transform.Rotation);
        if (position == (Vector3)standIn!.Position && rotation == (Quaternion)standIn.Orientation) return;
        (standIn.Position, standIn.Orientation) = (position, rotation);
    }

    private void Build(SolverBody body, SolverBody other)
    {
        bool reused = Join(constraints, body, other);
        if (!reused)
        {
            reused = Join(previous, body, other);
            if (!reused) ThrowAway(previous);
            (constraints, previous) = (previous, constraints);
        }
        int taken = 0;
        Take<BallSocket>(other, body).Initialize(Transform.TransformPoint(Anchor));

        // The solver takes the pose in which a limit is made as its zero.
        var pose = body.Orientation;
        var atRest = (Quaternion)other.Orientation * rest;
        body.Orientation = atRest;
        var twistAxis = Axis.Normalized == Vector3.Zero ? Vector3.Right : Axis.Normalized;
        var third = Vector3.Cross(twistAxis, SwingAxis).Normalized;
        if (third == Vector3.Zero) third = Quaternion.FromTo(Vector3.Right, twistAxis) * Vector3.Forward;
        var axis = atRest * twistAxis;

        // A swing about one of the two cross axes tips the twist axis along the other.
        Take<EllipticalConeLimit>(other, body).Initialize(axis, atRest * third, Swing(Swing1Limit), Swing(Swing2Limit));
        Take<TwistAngle>(other, body)
            .Initialize(axis, axis, AngularLimit.FromDegree(-Twist(HighTwistLimit), -Twist(LowTwistLimit)));
        body.Orientation = pose;
        isBuilt = true;

        static AngularLimit Swing(float degrees) => AngularLimit.FromDegree(0f, Maths.Clamp(degrees, MinSwing, 175f));
        static float Twist(float degrees) => Maths.Clamp(degrees, -177f, 177f);

        T Take<T>(SolverBody first, SolverBody second) where T : Constraint, new()
        {
            if (!reused)
            {
                var made = Simulation.World.CreateConstraint<T>(first, second);
                constraints.Add(made);
                return made;
            }
            var kept = (T)constraints[taken++];
            Forget(kept);
            Switch(kept, true);
            return kept;
        }
    }

    private static bool Join(List<Constraint> made, SolverBody body, SolverBody other)
    {
        bool join = made.Count > 0;
        foreach (var constraint in made) join &= IsUsable(constraint) && constraint.Body1 == other && constraint.Body2 == body;
        return join;
    }

    // The solver drops a constraint with either of its bodies, and all of them with the world.
    private static bool IsUsable(Constraint constraint) => Simulation.Holds(constraint.Body1) && constraint.IsValid;

    // Disabled constraints between two simulated bodies would still make them sleep and wake as one.
    private bool JoinsMovingBodies() => JoinsMoving(constraints) || JoinsMoving(previous);

    private static bool JoinsMoving(List<Constraint> made) => made is [var first, ..] && IsUsable(first)
        && first.Body1.MotionType == MotionType.Dynamic && first.Body2.MotionType == MotionType.Dynamic;

    // Wakes both ends, as removing or adding a constraint does.
    private static void Switch(Constraint constraint, bool enabled)
    {
        constraint.IsEnabled = enabled;
        constraint.Body1.SetActivationState(true);
        constraint.Body2.SetActivationState(true);
    }

    // Back to what a new one holds: what Initialize does not set and the solver carries from step to step.
    private static void Forget(Constraint constraint)
    {
        constraint.ResetWarmStart();
        switch (constraint)
        {
            case TwistAngle twist:
                (twist.Data.Hemisphere, twist.Data.Clamp) = (0, 0);
                break;
            case EllipticalConeLimit cone:
                cone.Data.Clamp = 0;
                break;
        }
    }

    private void ThrowAwayConstraints()
    {
        ThrowAway(constraints);
        ThrowAway(previous);
        isBuilt = false;
    }

    private static void ThrowAway(List<Constraint> made)
    {
        foreach (var constraint in made)
            if (IsUsable(constraint)) Simulation.World.Remove(constraint);
        made.Clear();
    }
}
