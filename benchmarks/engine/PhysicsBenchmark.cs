/*
 * Measures physics queries, a resting frame, crowds of walking characters and falling ragdolls,
 * all in one obstacle field. Character builds the same figure for both crowds and ragdolls: Walk
 * leaves its limbs dormant, while Fall wakes them. Walk destroys its characters afterwards and
 * Fall does not, so Fall has to come last.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;

namespace Outpost.Benchmarks;

internal sealed class PhysicsBenchmark : IBenchmark
{
    private const int BodyLayer = 1, SenseLayer = 2, LimbLayer = 3, MoverLayer = 4;

    public string Name => "engine";

    public void Run(Report report)
    {
        using var field = new ObstacleField();
        // Characters meet layer 0 and each other, triggers sense only bodies, and limbs meet layer
        // 0 but not one another.
        CollisionMatrix.Replace([(MoverLayer, 0), (MoverLayer, MoverLayer), (SenseLayer, BodyLayer), (LimbLayer, 0)]);
        Queries(report, field);
        report.Figure("a frame in which nothing moves", Measure.Seconds(EngineLoop.Step, calls: 100) * 1e6, "µs");

        // The first run only gives the runtime time to optimise.
        Walk(field, 200);
        // The smaller crowd is measured and destroyed before the larger one is made.
        var (few, many) = (Walk(field, 200), Walk(field, 400));
        report.Figure("a frame of 400 walking controllers with triggers and ragdolls", many.Seconds * 1e3, "ms");
        report.Figure("400 controllers against 200, which meet a quarter as often", many.Seconds / few.Seconds, "times");
        report.Figure("memory for that frame", many.Bytes, "bytes");
        report.Figure("a step of 20 falling ragdolls", Fall(field, 20) * 1e3, "ms");
    }

    private static void Queries(Report report, ObstacleField field)
    {
        // 256 is a power of two, so "& 255" below wraps an index round the array. The points are
        // lifted one unit off the ground.
        var points = Enumerable.Range(0, 256).Select(_ => field.Anywhere() + Vector3.Up).ToArray();
        // The result buffers are made once and reused, since the queries have a memory budget of 0
        // bytes.
        var (hits, found, next) = (new RayHit[10], new Collider[30], 0);
        Add("a ray cast of 30 units", () => PhysicsQueries.Raycast(NextRay(), out _, 30f));
        Add("a ray cast for all hits", () => PhysicsQueries.RaycastAll(NextRay(), hits, 30f));
        Add("a sphere overlap of radius 5", () => PhysicsQueries.OverlapSphere(NextRay().Origin, 5f, found));

        // The increment comes first and the rest uses its new value: the first ray starts at point
        // 1 towards point 7, and the fortieth at point 40 towards point 24, as 280 & 255 = 24.
        Ray NextRay() => new(points[++next & 255], points[next * 7 & 255] - points[next & 255]);

        void Add(string what, Action query)
        {
            report.Figure(what, Measure.Seconds(query, points.Length) * 1e6, "µs");
            report.AtMost($"memory for {what}", Measure.Bytes(query, points.Length), 0, "bytes");
        }
    }

    private static (double Seconds, double Bytes) Walk(ObstacleField field, int count)
    {
        var walkers = Enumerable.Range(0, count).Select(_ => Character(field)).ToList();
        // Both measurements use the same walkers, the time first.
        var cost = (Measure.Seconds(Frame, rounds: 501), Measure.Bytes(Frame));
        foreach (var walker in walkers) walker.SceneObject.DestroyNow();
        return cost;

        void Frame()
        {
            foreach (var walker in walkers)
            {
                // Turning before each move bends the way into a circle, so the walkers keep moving
                // without leaving their neighbourhood.
                walker.Transform.Rotate(Vector3.Up, 3f);
                walker.SimpleMove(walker.Transform.Forward * 4f);
            }
            EngineLoop.Step();
        }
    }

    // They are thrown again every second, so that none is measured asleep.
    private static double Fall(ObstacleField field, int count)
    {
        var ragdolls = Enumerable.Range(0, count).Select(_ => Character(field).GetComponentsInChildren<RigidBody>()).ToList();
        // Reverses the dormant state that Character gives the limbs, so that forces and contacts
        // act on them.
        foreach (var limb in ragdolls.SelectMany(limbs => limbs))
            (limb.IsKinematic, limb.GetComponent<Collider>()!.Enabled) = (false, true);
        return Measure.Seconds(Frame, calls: 50, rounds: 9);

        void Frame()
        {
            // The field runs at 50 frames a second, so this is true once a second. Only the first
            // body of each ragdoll is thrown; the joints pull the others along.
            if (Clock.FrameCount % 50 == 0)
                foreach (var limbs in ragdolls) limbs[0].Velocity = Vector3.Up * 20f;
            EngineLoop.Step();
        }
    }

    /// <summary>A controller, a body to be sensed, a trigger to sense with, and a dozen dormant, jointed limbs.</summary>
    private static CharacterController Character(ObstacleField field)
    {
        var place = field.Anywhere();
        var root = field.Add("character", place);
        root.Layer = MoverLayer;
        Part(BodyLayer, Vector3.Up).AddComponent<CapsuleCollider>();
        Part(SenseLayer, Vector3.Up).AddComponent<CapsuleCollider>(sense => (sense.IsTrigger, sense.Radius) = (true, 4f));
        // Links the limbs into a chain: 12 bodies and 11 joints, as the first has nothing to hang
        // from.
        RigidBody? previous = null;
        for (int i = 0; i < 12; i++)
        {
            // The limbs stand above one another, from 0.2 to 1.85 units over the ground.
            var limb = Part(LimbLayer, Vector3.Up * (0.2f + i * 0.15f));
            limb.AddComponent<CapsuleCollider>(made => (made.Enabled, made.Radius, made.Height) = (false, 0.06f, 0.3f));
            var body = limb.AddComponent<RigidBody>(made => made.IsKinematic = true);
            if (previous is not null) limb.AddComponent<CharacterJoint>(joint => joint.ConnectedBody = previous);
            // Moved on only after the joint is made, or a limb would be joined to itself.
            previous = body;
        }
        return root.AddComponent<CharacterController>(made => made.Center = Vector3.Up);

        // Offsets count from the character's place on the ground, and the parts hang below the
        // root.
        SceneObject Part(int layer, Vector3 offset)
        {
            var part = field.Add("part", place + offset, root);
            part.Layer = layer;
            return part;
        }
    }
}
