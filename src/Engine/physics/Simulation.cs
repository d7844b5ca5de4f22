using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The physics step. The solver holds only the bodies that are simulated and their joints; scenery, triggers and
/// kinematic bodies stay in <see cref="ColliderIndex"/> and reach it as contacts.
/// </summary>
public static class Simulation
{
    private const int SharedSolveBodies = 64;

    private static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    private static readonly List<RigidBody> bodies = [];
    private static readonly List<long> sortKeys = [];
    private static readonly ActiveList<CharacterJoint> joints = new();
    private static readonly List<Arbiter> leaving = [];
    private static World? world;
    private static bool orderIsStale;

    static Simulation()
    {
        MarkedMethods.Prepare(typeof(World).Assembly);
        Statics.OnReset(() =>
        {
            world?.Dispose();
            world = null;
            bodies.Clear();
            joints.Clear();
            Gravity = EarthGravity;
        });
    }

    /// <summary>In units per second squared.</summary>
    public static Vector3 Gravity { get; set; } = EarthGravity;

    internal static World World => world ??= CreateWorld();

    /// <summary>The joints that have a simulated body at one end at least.</summary>
    internal static ActiveList<CharacterJoint> Joints => joints;

    internal static void Add(RigidBody body)
    {
        bodies.Add(body);
        orderIsStale = true;
    }

    internal static void Remove(RigidBody body) => bodies.Remove(body);

    internal static void MarkOrderStale() => orderIsStale = true;

    /// <summary>
    /// Whether a solver body or constraint end is still usable: it belongs to the world in force and was not removed.
    /// </summary>
    internal static bool Holds(SolverBody? body) => body is not null && world is not null && body.World == world && body.IsValid;

    /// <summary>
    /// Keeps a body in the solver's memory without simulating it: it stops, drops its contacts and joins no island, and costs
    /// a step nothing. Bringing it back with <see cref="Unpark"/> makes nothing new, where removing and creating would.
    /// </summary>
    internal static void Park(SolverBody body)
    {
        foreach (var arbiter in body.Contacts) leaving.Add(arbiter);
        foreach (var arbiter in leaving) World.Remove(arbiter);
        leaving.Clear();
        body.MotionType = MotionType.Static;
    }

    internal static void Unpark(SolverBody body) => body.MotionType = MotionType.Dynamic;

    internal static void Step()
    {
        ColliderIndex.Refresh();
        if (bodies.Count > 0)
        {
            MoveBodies();
            ColliderIndex.Refresh();
        }
        Contacts.Update();
    }

    private static void MoveBodies()
    {
        // Ancestors first, or writing a parent's pose would carry its children off theirs.
        if (orderIsStale) SortByDepth();
        orderIsStale = false;

        foreach (var body in bodies) body.BeforeStep();
        foreach (var joint in joints) joint.BeforeStep();
        World.Gravity = Gravity;
        // Many bodies (a battle's fallen, a ragdoll of ten each) have the solver share its groups of bodies out among the cores;
        // its deterministic mode keeps the outcome the same from run to run. Its workers then rest until the next step, where
        // they would otherwise spin beside the rest of the frame.
        bool shared = bodies.Count >= SharedSolveBodies;
        World.Step(Clock.PhysicsDeltaTime, multiThread: shared);
        if (shared) Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
        foreach (var joint in joints) joint.AfterStep();
        foreach (var body in bodies) body.AfterStep();
    }

    // In a battle bodies come and go at every step, so each one's depth is counted once and not in every comparison.
    private static void SortByDepth()
    {
        sortKeys.Clear();
        foreach (var body in bodies) sortKeys.Add((long)body.Depth << 32 | (uint)body.InstanceId);
        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(bodies));
    }

    private static World CreateWorld()
    {
        // With a single substep a ragdoll's joints gape.
        var made = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 4, SolverIterations = (3, 1) };
        made.PreStep += static _ =>
        {
            foreach (var body in bodies) BodyContacts.Register(body);
        };
        return made;
    }
}
