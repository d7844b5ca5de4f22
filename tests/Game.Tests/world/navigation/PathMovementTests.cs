/*
 * Checks the timed trips of NavTransManager along a navigation mesh, the Lua functions that
 * measure such paths, and the lines that LineManager draws along them. Each test gets its own
 * host, floor, wall, model and goal from the constructor, and Dispose ends the host. The mover
 * calls back with the spare whole seconds of a finished trip, which the tests collect in
 * completions; an empty list therefore means that no trip has reported.
 */
using Engine.Particles;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class PathMovementTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform model, goal;
    private readonly NavTransManager mover;
    private readonly List<int> completions = [];

    public PathMovementTests()
    {
        // The wall must exist before the floor is baked, or paths would run straight through it.
        // It spans z 4.5 to 5.5, so trips along the x axis stay clear of it.
        new SceneObject().AddComponent<BoxCollider>(wall => (wall.Center, wall.Size) = (new(0, 0, 5), new(5, 4, 1)));
        host.BakeFloor(80);
        (model, goal) = (new SceneObject().Transform, new SceneObject().Transform);
        goal.Position = new(20, 0, 0);
        mover = new SceneObject().AddComponent<NavTransManager>();
        mover.Init(model);
        mover.BindOnCompleteCallBack(completions.Add);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The fraction of a second is dropped: 25 at speed 10 would take 2.5 seconds but ends after 2,
    /// which is 100 frames of 0.02 seconds and two more. A trip of 0.9 seconds is over in three
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(25, 102)]
    [InlineData(9, 3)]
    [InlineData(0, 2)]
    public void A_trip_lasts_whole_seconds_of_real_time_and_then_hides_the_model(float length, int frames)
    {
        // With the time scale at zero, only a trip that runs on real time can end.
        Clock.TimeScale = 0;
        mover.MoveToTargetBySpeed(new(length, 0, 0), 10);
        host.Step(frames - 1);
        Assert.Empty(completions);
        host.Step();
        Assert.Equal([0], completions);
        Assert.False(model.SceneObject.ActiveSelf);
        Assert.Equal(length, model.Position.X, 0.04f);
    }

    [Fact]
    public void A_trip_joined_late_starts_part_of_the_way_and_ends_on_time()
    {
        mover.MoveToTargetByTime(model, goal, 4, 10);
        // Four of ten seconds have gone, so the model starts at 20 * 4 / 10 = 8 and has 6 seconds
        // left at speed 2.
        Assert.Equal((8f, 2f), (model.Position.X, mover.speed));
        host.StepSeconds(5.9);
        Assert.Empty(completions);
        Assert.True(model.Forward.X > 0.99f);
        host.StepSeconds(0.2);
        Assert.Single(completions);
    }

    [Fact]
    public void A_long_frame_reports_its_spare_seconds_and_the_callback_can_start_the_next_trip()
    {
        // At one frame a second, a trip of 0.2 seconds ends in a frame that leaves one whole
        // second over.
        Clock.TargetFrameRate = 1;
        mover.BindOnCompleteCallBack(spare =>
        {
            completions.Add(spare);
            // The way back binds plain completions.Add, so the chain ends after two reports.
            LuaUtility.NavTransManagerTrans(mover, 0, 0, 0, 100, completions.Add);
        });
        mover.MoveToTargetBySpeed(goal.Position, 100);
        host.Step(6);
        Assert.Equal([1, 1], completions);

        // Each binding is for one trip: a trip started without a new one ends unheard.
        mover.MoveToTargetBySpeed(goal.Position, 100);
        host.Step(3);
        Assert.False(model.SceneObject.ActiveSelf);
        Assert.Equal([1, 1], completions);
    }

    [Fact]
    public void A_trip_to_nowhere_ends_the_one_under_way_without_a_report()
    {
        mover.MoveToTargetBySpeed(goal.Position, 10);
        host.Step(5);
        // The point at 900 lies far off the floor, so no path leads there.
        mover.MoveToTargetBySpeed(new(900, 0, 0), 10);
        host.Step(200);
        Assert.True(model.SceneObject.ActiveSelf && completions.Count == 0);

        // The time that it stood still is not credited to the next trip.
        mover.MoveToTargetBySpeed(goal.Position, 10);
        host.Step(5);
        // Two walks of five frames at speed 10 make about 2; credit for the 200 idle frames would
        // have put the model at the goal.
        Assert.InRange(model.Position.X, 1f, 3f);
    }

    [Fact]
    public void Scripts_get_lengths_times_and_places_along_the_path_round_a_wall()
    {
        goal.Position = new(0, 0, 10);
        // The path keeps 0.5 from the wall and runs 5 to a corner, 2 along the end and 5 to the
        // goal, which makes 12 and, at speed 2, 6 seconds. With 7.5 seconds given 1.5 remain; with
        // exactly 6 the result is -1. The mesh also stops 0.5 inside the floor's edge, so 45
        // becomes 39.5.
        Assert.Equal("12.0 6.0 1.5 -1.0 false 0 true 2 39.5", host.RunLua<string>("""
            local mover, goal = ...
            local times = ("%.1f %.1f %.1f %.1f"):format(U.NavTransManagerGetLength(mover, 0, 0, 10),
                U.NavTransManagerRemainTime(mover, goal, 2), U.NavTransManagerArriveTime(mover, goal, 7.5, 2),
                U.NavTransManagerArriveTime(mover, goal, 6, 2))
            local halfway, none = U.NavTransManagerCalculatePath(mover, goal, 2, 3)
            local arrived, spare = U.NavTransManagerCalculatePath(mover, goal, 2, 5.7)
            return ("%s %s %d %s %d %.1f"):format(times, halfway, none, arrived, spare, U.GetNavMeshPos(45, 0, 0))
            """, mover, goal));
    }

    [Fact]
    public void A_line_shows_the_paths_corners_and_then_only_the_ends_of_a_straight_line()
    {
        goal.Position = new(0, 0, 10);
        var line = new SceneObject().AddComponent<LineRenderer>(made => made.Enabled = false);
        var lines = new SceneObject().AddComponent<LineManager>(made => made.lines = [line]);
        lines.DrawPathLine(model, goal, 0);
        // The four points are the two ends and the two corners at the wall.
        Assert.True(line is { Enabled: true, Positions.Count: 4, SharedMaterial: not null });
        lines.DrawLine(model, goal, 0);
        Assert.Equal([model.Position, goal.Position], line.Positions);
    }
}
