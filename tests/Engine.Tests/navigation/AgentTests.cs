/*
 * Exercises NavigationAgent on floors baked for each test: stopping, avoidance, crowds and finding
 * a new way. The floor, with any boxes on it, has to be baked before agents are given
 * destinations; the host then steps at 30 frames a second while the tests watch positions and
 * HasPath. Several expected numbers rest on the mesh ending 0.5 inside the edge of the floor.
 */
using Engine.Navigation;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Navigation;

public sealed class AgentTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 30);

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_agent_waits_while_stopped_and_halts_its_stopping_distance_short()
    {
        host.BakeFloor(40);
        // Created 1 above the floor, the agent must be set down on it even while stopped, and
        // already know the 12 it has to go.
        var agent = At<NavigationAgent>(new(0, 1, 0), made => (made.Speed, made.StoppingDistance, made.IsStopped) = (5, 2, true));
        Assert.True(agent.SetDestination(new(12, 0, 0)));
        host.Step(10);
        Assert.Equal((Vector3.Zero, 12f), (agent.Transform.Position, agent.RemainingDistance));

        agent.IsStopped = false;
        host.StepSeconds(1);
        AssertNear(new(5, 0, 0), agent.Velocity);
        AssertNear(Vector3.Right, agent.Transform.Forward);
        // Three seconds at speed 5 would be enough for 15, but the agent has to halt at 12 - 2 =
        // 10 and drop its path.
        host.StepSeconds(2);
        AssertNear(new(10, 0, 0), agent.Transform.Position, 0.02f);
        Assert.Equal((false, Vector3.Zero), (agent.HasPath, agent.Velocity));
        // Move needs no path, but is held to the mesh: the floor of 40 ends at 20, less 0.5.
        agent.Move(new(100, 0, 3));
        AssertNear(new(19.5f, 0, 3), agent.Transform.Position);
    }

    /// <summary>
    /// A lower number ranks higher. With 0 the first agent must hold its line and leave the
    /// swerving to the other; with 50 it has to swerve too.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    public void Agents_that_meet_head_on_pass_and_the_more_important_keeps_its_line(int priority)
    {
        host.BakeFloor(40);
        var one = At<NavigationAgent>(new(-6, 0, 0), made => made.AvoidancePriority = priority);
        var other = At<NavigationAgent>(new(6, 0, 0));
        one.SetDestination(other.Transform.Position);
        other.SetDestination(one.Transform.Position);
        float swerve = 0;
        host.StepUntil(() =>
        {
            // Checked in every frame, because an overlap in passing would not show at the end. It
            // allows a little less than a distance of 1 between the centres.
            Assert.True(Vector3.Distance(one.Transform.Position, other.Transform.Position) > 0.9f);
            swerve = float.Max(swerve, float.Abs(one.Transform.Position.Z));
            return !one.HasPath && !other.HasPath;
        }, maxFrames: 150);
        Assert.Equal(priority == 50, swerve > 0.01f);
    }

    /// <summary>
    /// The seed fixes the field, so adding or reordering calls to random changes every position
    /// after them.
    /// </summary>
    [Theory]
    [InlineData(1, 3.5f)]
    [InlineData(2, 10f)]
    public void A_crowd_crosses_a_random_field_on_the_mesh_and_everyone_arrives(int seed, float speed)
    {
        var random = new Random(seed);
        Vector3 Anywhere() => new(random.NextSingle() * 60 - 30, 0, random.NextSingle() * 60 - 30);
        for (int i = 0; i < 45; i++)
            Box(Anywhere(), new(random.Next(1, 9), 4, 1)).Transform.EulerAngles = new(0, random.Next(180), 0);
        host.BakeFloor(60);
        var agents = Enumerable.Range(0, 80).Select(_ => At<NavigationAgent>(Anywhere(), made => made.Speed = speed)).ToList();
        Assert.All(agents, agent => Assert.True(agent.SetDestination(Anywhere())));
        // Random starting points may lie inside a box, so the check that agents are on the mesh
        // begins only after one step.
        host.Step();
        host.StepUntil(() =>
        {
            Assert.All(agents, agent => Assert.True(NavQueries.TryFindNearest(agent.Transform.Position, out _, 0.002f)));
            // The limit is the time needed to walk 130 units: at speed 3.5 about 37 seconds, or
            // 1114 frames.
            return !agents.Any(agent => agent.HasPath);
        }, maxFrames: (int)(130 / speed * 30));
    }

    [Fact]
    public void An_agent_finds_a_new_way_when_one_is_built_shut_and_none_from_off_the_mesh()
    {
        host.BakeFloor(40);
        var agent = At<NavigationAgent>(new(0, 0, -8));
        agent.SetDestination(new(0, 0, 8));
        host.Step(10);
        // Appears across the agent's line after a third of a second, so the path it is already
        // following has to be replaced.
        At<NavObstacle>(default, wall => wall.Size = new(12, 2, 1));
        host.StepUntil(() => !agent.HasPath, maxFrames: 240);
        AssertNear(new(0, 0, 8), agent.Transform.Position, 0.02f);

        agent.Transform.Position = new(500, 0, 0);
        Assert.False(agent.SetDestination(default));
        host.Step();
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
    }
}
