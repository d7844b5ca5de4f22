namespace Engine.Physics;

/// <summary>
/// Lets the simulation move its object, with the solid colliders at and below it. A kinematic body is moved by its
/// transform alone and costs nothing.
/// </summary>
public sealed partial class RigidBody : Component
{
    private readonly List<CharacterJoint> joints = [];
    private Vector3 velocity, angularVelocity;

    /// <summary>Kept between 0.001 and 1,000,000.</summary>
    [Authored]
    public float Mass
    {
        get;
        set
        {
            field = float.IsNaN(value) ? field : Maths.Clamp(value, 1e-3f, 1e6f);
            MarkMassStale();
        }
    } = 1f;

    /// <summary>The share of its velocity that it loses per second.</summary>
    [Authored]
    public float Drag { get; set => Tune(ref field, float.MaxNumber(value, 0f)); }

    /// <summary>The share of its spin that it loses per second.</summary>
    [Authored]
    public float AngularDrag { get; set => Tune(ref field, float.MaxNumber(value, 0f)); } = 0.05f;

    /// <summary>Whether it falls.</summary>
    [Authored]
    public bool UseGravity { get; set => Tune(ref field, value); } = true;

    /// <summary>Takes it out of the simulation, and stops it.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsActiveAndEnabled) MatchSimulation();
        }
    }

    /// <summary>When false its colliders meet nothing and no query finds them.</summary>
    [Authored]
    public bool DetectCollisions
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) RegroupColliders(Transform);
        }
    } = true;

    /// <summary>In units per second. A kinematic body ignores it.</summary>
    public Vector3 Velocity { get => velocity; set => SetMotion(ref velocity, value); }

    /// <summary>In radians per second about world axes. A kinematic body ignores it.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set => SetMotion(ref angularVelocity, value); }

    /// <summary>True while it lies at rest, or is not simulated.</summary>
    public bool IsSleeping => Solid is not { IsActive: true };

    /// <summary>False for two colliders of one body, of two jointed bodies, or of no simulated body at all.</summary>
    internal static bool MayCollide(RigidBody? one, RigidBody? other)
    {
        if (one is null || other is null || one == other) return one != other;
        foreach (var joint in one.joints)
            if (other.joints.Contains(joint)) return false;
        return true;
    }

    internal void Attach(CharacterJoint joint) => Link(joint, true);

    internal void Detach(CharacterJoint joint) => Link(joint, false);

    protected override void OnEnabled()
    {
        foreach (var component in SceneObject.Components) (component as CharacterJoint)?.Relink();
        MatchSimulation();
    }

    protected override void OnDisabled() => MatchSimulation();

    protected override void OnDestroyed() => ThrowAwayParked();

    protected override void OnParentChanged()
    {
        if (Solid is not null) Simulation.MarkOrderStale();
    }

    private static void RegroupColliders(Transform node)
    {
        foreach (var component in node.SceneObject.Components) (component as Collider)?.Regroup();
        foreach (var child in node.Children) RegroupColliders(child);
    }

    private void Link(CharacterJoint joint, bool linked)
    {
        if (linked) joints.Add(joint);
        else joints.Remove(joint);
        settingsAreStale = true;
    }

    private void MatchSimulation()
    {
        RegroupColliders(Transform);
        bool simulated = IsActiveAndEnabled && !IsKinematic;
        if (simulated == Solid is not null) return;
        foreach (var joint in joints) joint.Dismantle();
        if (simulated) EnterSolver();
        else LeaveSolver();
        foreach (var joint in joints) joint.MatchBodies();
    }

    private void Tune<T>(ref T setting, T value)
    {
        setting = value;
        settingsAreStale = true;
    }

    private void SetMotion(ref Vector3 member, Vector3 value)
    {
        if (!value.AllFinite) EngineLog.Error($"{this} was given a velocity that is not a finite number, and keeps its own.");
        else if (!IsKinematic) Tune(ref member, value.ClampLength(MaxSpeed));
    }
}
