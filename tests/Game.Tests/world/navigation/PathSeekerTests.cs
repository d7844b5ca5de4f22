/*
 * Checks both kinds of PathSeeker, the NavFollower and the AgentSeeker, mostly with the same
 * expectations, and pins down where they differ. The constructor builds the walls and bakes the
 * floor; Seeker then puts the chosen kind on the model and collects its reports in results, true
 * for success and false for failure. A test starts a follow, steps the host until a report arrives
 * or a frame limit is reached, and compares the model's place and the reports.
 */
using Engine.Navigation;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class PathSeekerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform model, quarry;
    private readonly List<bool> results = [];

    // A wall across the middle, and another that shuts off everything east of x = 15.
    public PathSeekerTests()
    {
        // Both walls must stand before BakeFloor, which takes them into the mesh. This one reaches
        // from x = -4 to 4, and the model starts at x = 1, so the shorter way round is the eastern
        // end.
        new SceneObject().AddComponent<BoxCollider>(wall => wall.Size = new(8, 4, 1));
        new SceneObject().AddComponent<BoxCollider>(wall => (wall.Center, wall.Size) = (new(15, 0, 0), new(1, 4, 60)));
        host.BakeFloor(40);
        (model, quarry) = (new SceneObject().Transform, new SceneObject().Transform);
        (model.Position, quarry.Position) = (new(1, 0, -6), new(0, 0, 6));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(PathSeekType.NAVPATH)]
    [InlineData(PathSeekType.NAVAGENT)]
    public void It_walks_round_a_wall_into_range_faces_the_point_and_reports_once(PathSeekType kind)
    {
        var seeker = Seeker(kind);
        seeker.StartFollow(quarry.Position, 1f);
        float widest = 0;
        // The first half of the condition holds from the start, as the model begins at x = 1; it
        // is there to record the furthest x of each frame.
        host.StepUntil(() => (widest = float.Max(widest, model.Position.X)) > 0 && results.Count > 0, maxFrames: 200);
        // Further frames would bring out a second report.
        host.Step(10);

        Assert.Equal([true], results);
        // Passing 4.3 shows that the model went round the wall's end at 4 and not through it.
        Assert.True(widest > 4.3f && !seeker.Enabled);
        Assert.InRange(Vector3.Distance(model.Position, quarry.Position), 0.85f, 1.01f);
        Assert.True(Vector3.Angle(model.Forward, quarry.Position - model.Position) < 19);
    }

    [Theory]
    [InlineData(PathSeekType.NAVPATH)]
    [InlineData(PathSeekType.NAVAGENT)]
    public void It_catches_an_object_that_moves_and_fails_when_that_is_destroyed(PathSeekType kind)
    {
        var seeker = Seeker(kind);
        seeker.StartFollow(quarry, 0.5f, 1f, randomPoint: true);
        host.Step(20);
        // The quarry moves while the walk is under way, so a path that was worked out just once
        // would end in the wrong place.
        quarry.Position = new(-12, 0, -12);
        host.StepUntil(() => results.Count == 1, maxFrames: 400);
        // The two distances add up: 0.5 + 1 = 1.5, with some room for the last step.
        Assert.InRange(Vector3.Distance(model.Position, quarry.Position), 1.3f, 1.56f);

        quarry.Position = new(0, 0, 12);
        seeker.StartFollow(quarry, 0.5f, 1f, randomPoint: false);
        host.Step(5);
        quarry.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal([true, false], results);
    }

    /// <summary>
    /// x = 18 lies on the floor but behind the wall at 15, and x = 500 lies off the floor. A
    /// NavFollower reports failure for both, while an AgentSeeker reports success once its walk
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(PathSeekType.NAVPATH, 18, false)]
    [InlineData(PathSeekType.NAVPATH, 500, false)]
    [InlineData(PathSeekType.NAVAGENT, 18, true)]
    [InlineData(PathSeekType.NAVAGENT, 500, true)]
    public void A_place_out_of_reach_fails_a_follower_and_only_ends_an_agents_walk(PathSeekType kind, float x, bool success)
    {
        Seeker(kind).StartFollow(new Vector3(x, 0, -6), 0f);
        host.StepUntil(() => results.Count > 0, maxFrames: 250);
        Assert.Equal([success], results);
        // Both kinds turn towards the point, even if they cannot reach it.
        Assert.True(model.Forward.X > 0.9f);
    }

    [Theory]
    [InlineData(PathSeekType.NAVPATH)]
    [InlineData(PathSeekType.NAVAGENT)]
    public void Cancelling_from_a_callback_stops_it_without_a_report(PathSeekType kind)
    {
        var seeker = Seeker(kind);
        seeker.StartFollow(quarry.Position, 0f);
        host.Step(20);
        // The cancel runs inside the seeker's own update, which must then neither move the model
        // further nor report.
        seeker.onDirSet = seeker.CancelFollow;
        host.Step();
        var stop = model.Position;
        host.Step(200);
        Assert.Equal((stop, 0), (model.Position, results.Count));
    }

    [Fact]
    public void Followers_with_a_random_point_come_from_several_sides()
    {
        var seeker = Seeker(PathSeekType.NAVPATH);
        HashSet<int> sides = [];
        for (int round = 1; round <= 40; round++)
        {
            model.Position = new(0, 0, 12);
            seeker.StartFollow(quarry, 0.5f, 1f, randomPoint: true);
            host.StepUntil(() => results.Count == round, maxFrames: 200);
            Assert.InRange(Vector3.Distance(model.Position, quarry.Position), 1.35f, 1.51f);
            // Rounding to one decimal gives a place almost straight ahead the sign 0, so that it
            // counts for neither side.
            sides.Add(float.Sign(float.Round(model.Position.X, 1)));
        }
        // Forty random points must include both sides; 0 may appear as well.
        Assert.Superset(new HashSet<int> { -1, 1 }, sides);
    }

    [Fact]
    public void A_follow_started_during_the_final_turn_takes_no_step_along_the_old_path()
    {
        var seeker = Seeker(PathSeekType.NAVPATH);
        var start = model.Position;
        // The first goal is out of reach, so the follower only turns. The new follow starts inside
        // that turn, and the rest of the same frame must not move the model.
        seeker.onDirSet = () => seeker.StartFollow(quarry.Position, 0f);
        seeker.StartFollow(new Vector3(18, 0, -6), 0f);
        host.Step();
        Assert.Equal(start, model.Position);
    }

    [Theory]
    [InlineData(PathSeekType.NAVPATH)]
    [InlineData(PathSeekType.NAVAGENT)]
    public void Without_a_navigation_mesh_it_fails_and_says_once_what_to_add(PathSeekType kind)
    {
        // Switching off the surface that BakeFloor made leaves the scene without a mesh.
        SceneObject.Find("floor")!.GetComponent<NavSurface>()!.Enabled = false;
        var seeker = Seeker(kind);

        seeker.StartFollow(quarry, 0.5f, 1f, randomPoint: false);
        host.Step(5);
        seeker.StartFollow(quarry.Position, 1f);
        host.Step(5);

        // One start follows an object and the other a point, yet they share a single message.
        Assert.Single(host.Log, entry => entry.Message.StartsWith("StartFollow finds no way, as the scene has no navigation mesh. "
            + "Add a NavSurface", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts a seeker of the given kind on the model itself. An agent moves its own object, whereas
    /// a NavFollower only hands out a velocity, which the mov callback here turns into a step by
    /// multiplying it with the frame's time.
    /// </summary>
    private PathSeeker Seeker(PathSeekType kind)
    {
        var owner = model.SceneObject;
        PathSeeker seeker = kind == PathSeekType.NAVAGENT
            ? owner.AddComponent<AgentSeeker>(made => made.agent = owner.AddComponent<NavigationAgent>())
            : owner.AddComponent<NavFollower>(
                made => made.mov = (x, z) => model.Position += new Vector3(x, 0, z) * Clock.DeltaTime);
        seeker.Speed = 5;
        seeker.onCompleted = results.Add;
        return seeker;
    }
}
