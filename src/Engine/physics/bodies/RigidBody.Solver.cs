using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// The body's counterpart in the solver, which stands at the centre of mass.
public sealed partial class RigidBody
{
    private const float MaxSpeed = 1000f, MaxSpin = 25f, Friction = 0.6f;

    // Per second. Stands in for the friction of flesh, without which a ragdoll flails and never lies still.
    private const float JointedAngularDrag = 3f;

    // Thin limbs get the inertia of a ball of at least this radius, or their joints shake.
    private const float MinGyration = 0.06f;

    private readonly List<Collider> colliders = [];

    // Its solver body while it is not simulated, kept so that a ragdoll that falls again makes nothing new.
    private SolverBody? parked;
    private Vector3 centerOfMass;
    private uint poseVersion;
    private bool massIsStale, settingsAreStale, contactsAreStale, wasAwake;

    /// <summary>Null unless it is simulated.</summary>
    internal SolverBody? Solid { get; private set; }

    internal List<Collider> Colliders => colliders;

    internal int Depth
    {
        get
        {
            int depth = 0;
            for (var node = Transform.Parent; node is not null; node = node.Parent) depth++;
            return depth;
        }
    }

    internal void Attach(Collider collider)
    {
        colliders.Add(collider);
        MarkMassStale();
    }

    internal void Detach(Collider collider)
    {
        colliders.Remove(collider);
        MarkMassStale();
    }

    internal void MarkMassStale() => massIsStale = true;

    /// <summary>Wakes it at the next step, and makes it look afresh at what it rests on.</summary>
    internal void Unsettle() => contactsAreStale = true;

    internal void BeforeStep()
    {
        var solid = Solid!;
        bool moved = massIsStale || poseVersion != Transform.WorldVersion;
        if (massIsStale) WorkOutMass(solid);
        if (moved)
            (solid.Position, solid.Orientation) = (Transform.Position + Transform.Rotation * centerOfMass, Transform.Rotation);
        if (moved || contactsAreStale) solid.ClearContactCache();
        if (settingsAreStale) ApplySettings(solid);
        if (moved || contactsAreStale || settingsAreStale) solid.SetActivationState(true);
        wasAwake = solid.IsActive || moved || contactsAreStale || settingsAreStale;
        massIsStale = settingsAreStale = contactsAreStale = false;
        poseVersion = Transform.WorldVersion;
    }

    /// <summary>Whether it moves in the step under way.</summary>
    internal bool IsStirring => wasAwake;

    internal void AfterStep()
    {
        var solid = Solid!;
        if (!wasAwake && !solid.IsActive && poseVersion == Transform.WorldVersion) return;
        Quaternion rotation = solid.Orientation;
        Transform.Rotation = rotation;
        Transform.Position = (Vector3)solid.Position - rotation * centerOfMass;
        poseVersion = Transform.WorldVersion;
        (velocity, angularVelocity) = (solid.Velocity, ((Vector3)solid.AngularVelocity).ClampLength(MaxSpin));
        solid.Data.AngularVelocity = angularVelocity;
    }

    private void EnterSolver()
    {
        if (Simulation.Holds(parked)) Simulation.Unpark(Solid = parked!);
        else
        {
            Solid = Simulation.World.CreateRigidBody();
            Solid.Friction = Friction;
            Solid.DeactivationThreshold = (0.3f, 0.1f);
        }
        parked = null;
        massIsStale = settingsAreStale = true;
        Simulation.Add(this);
    }

    private void LeaveSolver()
    {
        Simulation.Park(parked = Solid!);
        Simulation.Remove(this);
        Solid = null;
        velocity = angularVelocity = Vector3.Zero;
    }

    private void ThrowAwayParked()
    {
        if (Simulation.Holds(parked)) Simulation.World.Remove(parked!);
        parked = null;
    }

    private void ApplySettings(SolverBody solid)
    {
        float spinDrag = AngularDrag + (joints.Count > 0 ? JointedAngularDrag : 0f);
        solid.Damping = (Maths.Clamp01(Drag * Clock.PhysicsDeltaTime), Maths.Clamp01(spinDrag * Clock.PhysicsDeltaTime));
        solid.AffectedByGravity = UseGravity;
        solid.Velocity = velocity;
        solid.AngularVelocity = angularVelocity.ClampLength(MaxSpin);
    }

    /// <summary>Spreads the mass evenly through the box round its colliders, along its own axes.</summary>
    private void WorkOutMass(SolverBody solid)
    {
        var toLocal = Quaternion.Conjugate(Transform.Rotation);
        Bounds? around = null;
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var collider in colliders)
        {
            if (!collider.Proxy.IsIndexed) continue;
            foreach (var corner in collider.Hull.GetCorners(corners))
            {
                var part = new Bounds(toLocal * (corner - Transform.Position), new(collider.Hull.Radius * 2f));
                around = around?.Including(part) ?? part;
            }
        }

        var box = around ?? new(Vector3.Zero, Vector3.One);
        var squares = box.Size * box.Size;
        var moments = Mass * Vector3.Max((new Vector3(Vector3.Sum(squares)) - squares) / 12f, new(MinGyration * MinGyration));
        centerOfMass = box.Center;
        var inertia = JSymmetricMatrix.Identity;
        (inertia.M11, inertia.M22, inertia.M33) = (moments.X, moments.Y, moments.Z);
        solid.SetMassInertia(inertia, Mass);
        foreach (var joint in joints) joint.Dismantle();
    }
}
