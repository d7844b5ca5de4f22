/*
 * Tries the helper components on a model at the origin and a target 6 units along X. Each test
 * wires a helper to the component it drives inside the AddComponent callback, starts it with its
 * own method and lets time pass. The model's position then shows whether it flew, waited or walked
 * as it should.
 */
using Engine.Navigation;

namespace Game.Tests.World;

/// <summary>The components that let a designer try out flights and agents.</summary>
public sealed class TestAidTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject model = new("Model");
    private readonly Transform target = new SceneObject("Target").Transform;

    public TestAidTests() => target.Position = new(6f, 0f, 0f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_curve_aid_flies_to_its_target_over_and_over()
    {
        var aid = model.AddComponent<BezierHelp>(
            made => (made.bezier, made.target, made.hspeed) = (model.AddComponent<BezierPosition>(), target, 10f));
        aid.DefaultHandler();
        aid.Play1();
        host.StepUntil(() => model.Transform.Position == target.Position);
        host.Step();
        // One step after arrival the model is back near the origin, so the flight has begun again.
        Assert.InRange(model.Transform.Position.X, 0f, 1f);
    }

    [Fact]
    public void The_throw_aid_throws_after_four_seconds()
    {
        model.AddComponent<ThrowableHelp>(
            made => (made.throwable, made.target, made.speed) = (model.AddComponent<Throwable>(), target, 10f)).Test();
        host.StepSeconds(3.9);
        Assert.Equal(Vector3.Zero, model.Transform.Position);
        // This ends 4.9 s after the start: 0.9 s after the throw, while 6 units at a speed of 10
        // need 0.6 s.
        host.StepSeconds(1);
        Assert.Equal(target.Position, model.Transform.Position);
    }

    [Theory]
    [InlineData(nameof(NavAgent))]
    [InlineData(nameof(NavAgent2))]
    [InlineData(nameof(NavAgent3))]
    [InlineData(nameof(AgentSeekerHelper))]
    public void Each_agent_aid_sends_its_agent_to_the_target(string aid)
    {
        // The floor is baked before the agent is added, so that it has a mesh to stand on.
        host.BakeFloor(30f);
        var agent = model.AddComponent<NavigationAgent>();
        // Each arm builds its helper and hands back its method without calling it, so the four
        // share the checks below. The last one drives the agent through an AgentSeeker on the same
        // model.
        Action moveToTarget = aid switch
        {
            nameof(NavAgent) => model.AddComponent<NavAgent>(it => (it.agent, it.targetTrans) = (agent, target)).MoveToTarget,
            nameof(NavAgent2) => model.AddComponent<NavAgent2>(it => (it.agent, it.targetTrans) = (agent, target)).MoveToTarget,
            nameof(NavAgent3) => model.AddComponent<NavAgent3>(it => (it.agent, it.targetTrans) = (agent, target)).MoveToTarget,
            _ => model.AddComponent<AgentSeekerHelper>(it => (it.seeker, it.target) = (Seeker(), target)).MoveToTarget,
        };
        moveToTarget();
        host.StepSeconds(4);
        Assert.Equal(6f, model.Transform.Position.X, 0.2f);
        Assert.True(model.Transform.Forward.X > 0.9f);

        AgentSeeker Seeker() => model.AddComponent<AgentSeeker>(seeker => seeker.agent = agent);
    }
}
