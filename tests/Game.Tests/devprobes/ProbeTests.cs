/*
 * Plays a scene of small probes and checks what they log, move or write. The constructor runs two
 * frames before a test starts; the test then clicks a button by name or takes a component through
 * Find and calls it directly. Where a result needs time, the test steps the host itself before it
 * reads it.
 */
using Engine.Animation;
using Engine.Canvas;
using Engine.Platform;
using Game.Build;
using Game.Test;

namespace Game.Tests.DevProbes;

public sealed class ProbeTests : IDisposable
{
    private readonly TestHost host = new TestHost().BootSample("probes").WithGameLog();

    public ProbeTests() => host.Step(2);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_button_works_in_the_order_in_which_they_stand()
    {
        foreach (var button in SceneObject.Find("Buttons")!.GetComponentsInChildren<Button>())
        {
            host.Click(button);
            host.Step(10);
        }
        Click("Temp Revealer");
        host.StepSeconds(8);

        string[] expected =
        [
            "play attack", "AddCollider done", "RemoveCollider done", "Landingtrigger enter", "finish 1", "False",
            "<color=red>Point in Polygon</color>True",
        ];
        // Only a missing message fails here; order, repeats and other messages are ignored.
        Assert.Empty(expected.Except(host.Log.Select(entry => entry.Message)));
        Assert.True(Find<TestNav>().waypoints is { Length: > 2 });
        Assert.True(Find<TestAniCross>().anim.IsPlayingClip("run"));
        Assert.Equal(9, SceneObject.FindAll<NavAgent>().Count);
        // Each walker reaches the goal; one that the others jostle on the way may take a few frames longer.
        var goal = SceneObject.Find("Ways/Goal")!.Transform.Position;
        var walkers = SceneObject.Find("Ways")!.GetComponentsInChildren<AnimationPlayer>();
        // All is true for an empty list, so without this the wait below would prove nothing.
        Assert.NotEmpty(walkers);
        host.WaitFor(() => walkers.All(walker => Vector3.Distance(goal, walker.Transform.Position) <= 4f));
    }

    [Fact]
    public void A_sphere_check_reports_what_entered_after_two_physics_steps()
    {
        var checks = SceneObject.FindAll<TestTriggerRM>(includeInactive: true)[0];
        // Disabled before its object is activated, so the component stays off while the test
        // starts a check of its own.
        checks.Enabled = false;
        checks.SceneObject.SetActive(true);
        var (sphere, steps) = (checks.triggers[0], 0);
        sphere.collider.Radius = 0.1f;

        sphere.StartCheck(Find<BlowAway>().Transform.Position, 1f);
        sphere.StartRoutine(Count());
        host.StepUntil(() => !sphere.isChecking);

        Assert.Equal((2, "Pushed"), (steps, Assert.Single(sphere.targets).Name));

        IEnumerator<Wait> Count()
        {
            // Counts a step only after resuming from the wait, so it starts at 0 and reaches 2
            // after the second physics step.
            for (; ; steps++) yield return Wait.PhysicsStep;
        }
    }

    [Fact]
    public void Moving_bodies_start_inside_their_box_and_turn_in_their_first_frame()
    {
        var swarm = SceneObject.FindAll<TestRigidBody>(includeInactive: true)[0];
        swarm.SceneObject.SetActive(true);
        // The two corner markers are children too, so they are taken out before the clones are
        // counted.
        var clones = swarm.Transform.Children.ToArray().Except([swarm.min, swarm.max]).ToList();

        Assert.Equal(swarm.num, clones.Count);
        Assert.All(clones, clone => Assert.InRange(clone.Position.X, swarm.min.Position.X, swarm.max.Position.X));
        host.Step();
        Assert.Contains(clones, clone => clone.EulerAngles.Y > 1f);
    }

    [Fact]
    public void Queued_clips_follow_each_other_and_the_third_comes_after_ten_seconds()
    {
        var probe = Find<TestAniQue>();

        probe.Que2();
        host.StepSeconds(9);
        Assert.True(probe.ani.IsPlayingClip(probe.ani2));

        // The second clip still played at nine seconds; at eleven the third must have replaced it,
        // which puts the change between the two.
        host.StepSeconds(2);
        Assert.Equal((false, true), (probe.ani.IsPlayingClip(probe.ani2), probe.ani.IsPlayingClip(probe.ani3)));
    }

    [Fact]
    public void The_graph_probe_cuts_its_numbers_down_to_integers()
    {
        var probe = Find<GraphTest>();
        (probe.vertexNum, probe.edges) = (10, [new(1.9f, 2.2f)]);

        probe.CreateGraph();
        probe.InitGraphParams();

        // 1.9 and 2.2 become nodes 1 and 2; rounding would have moved the edge's start to node 2.
        Assert.Equal((3, 2), (probe.buildGraph!.cell, Assert.Single(probe.buildGraph.AdjacencyList[1])));
    }

    [Fact]
    public void A_runner_steps_as_the_camera_sees_it_and_keeps_to_the_terrain()
    {
        Click("Follow a runner");
        var runner = Find<Runner>();
        // With the camera turned by 90 degrees, forward input must come out as movement along X.
        Find<CameraFollow>().yRot = 90f;

        runner.Move(Vector3.Forward * 100f);

        Assert.Equal(400f * Clock.DeltaTime, runner.Transform.Position.X, 0.01f);
        Assert.Equal(runner.terrain.SampleHeight(runner.Transform.Position), runner.Transform.Position.Y);
    }

    [Theory]
    [InlineData("截图方式1", 1280, 720)]
    [InlineData("截图方式2", 1024, 768)]
    [InlineData("截图方式3", 512, 256)]
    public void Each_screenshot_button_writes_a_picture_of_its_size(string button, int width, int height)
    {
        Click(button);

        // The buttons share one file name, so the picture's size tells which one wrote it.
        var picture = Picture.Load($"{Application.DataPath}/ScreenShot/probes.png");
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    /// <summary>
    /// Takes the first match and throws if there is none.
    /// </summary>
    private static T Find<T>() where T : Component => SceneObject.FindAll<T>()[0];

    private void Click(string name)
    {
        host.Click(SceneObject.Find(name)!.Transform);
        host.Step(2);
    }
}
