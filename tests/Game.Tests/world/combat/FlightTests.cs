/*
 * Sends objects off by knock-back, throw, curve and jetpack, lays out the guide line, and compares
 * the results with figures worked out beforehand. Each test builds the few objects it needs in a
 * bare host, with no screen loaded. Moving parts are stepped frame by frame, while curves are
 * evaluated directly. Throws and the guide line are ordered through Lua's U table, the others by
 * calling the component.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.World;

public sealed class FlightTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With the wall at 9 the blow runs its full 4 m. With the wall at 2 the body's centre stops at
    /// 1.5, half a metre before the face.
    /// </summary>
    [Theory]
    [InlineData(false, 9f, 4f)]
    [InlineData(true, 9f, 4f)]
    [InlineData(false, 2f, 1.5f)]
    [InlineData(true, 2f, 1.5f)]
    public void A_knock_back_ends_once_on_the_ground_at_its_distance_or_at_a_wall(bool arc, float wallAt, float endsAt)
    {
        // The box is 0.2 thick and its centre lies 0.1 further on, so its near face is exactly at
        // wallAt.
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>(box => box.Size = new(0.2f, 10f, 40f));
        wall.Transform.Position = new(wallAt + 0.1f, 0f, 0f);
        host.BakeFloor(30f);
        var model = new SceneObject("Model");
        var blow = model.AddComponent<BlowAway>();
        blow.cct = model.AddComponent<CharacterController>(controller => controller.Center = Vector3.Up);

        (int ends, float peak) = (0, 0f);
        blow.Blow(Vector3.Right, 4f, 8f, arc, () => ends++);
        // All 40 frames are run even if the blow ends sooner, so that a second call of the
        // callback would be counted.
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            peak = float.Max(peak, model.Transform.Position.Y);
        }
        Assert.Equal((1, arc), (ends, peak > 0.4f));
        Assert.Equal(endsAt, model.Transform.Position.X, arc ? 0.5f : 0.05f);
        Assert.Equal(0f, model.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// The obstacle's near face is at 5 - 0.5 = 4.5, which stops the axe at about 4. A stopped
    /// throw must not call back, but like the others it must give up its trigger state.
    /// </summary>
    [Theory]
    [InlineData("", 1, 8f)]
    [InlineData("contact", 1, 4f)]
    [InlineData("stop", 0, 2f)]
    public void A_throw_ends_at_its_target_at_a_contact_or_silently_when_stopped(string interruption, int calls, float endsAt)
    {
        var thrown = new SceneObject("Axe").AddComponent<Throwable>();
        thrown.collider = thrown.SceneObject.AddComponent<SphereCollider>();
        if (interruption == "contact")
            new SceneObject().AddComponent<BoxCollider>(box => (box.Center, box.Size) = (new(5f, 0f, 0f), new(1f, 20f, 1f)));

        host.RunLua("calls = 0; U.Throw(..., 8, 0, 0, 10, function() calls = calls + 1 end)", thrown);
        host.Step(8);
        Assert.True(thrown.collider.IsTrigger && thrown.Transform.Position.Y > 1f);
        if (interruption == "stop") host.RunLua("U.StopThrow(...)", thrown);
        host.StepSeconds(1);
        Assert.Equal((calls, false), (host.RunLua<int>("return calls"), thrown.collider.IsTrigger));
        // Left alone, the throw must land on its target exactly; where an interrupted one ends
        // depends on the frame, hence the slack.
        Assert.Equal(endsAt, thrown.Transform.Position.X, interruption == "" ? 0f : 0.6f);
    }

    [Fact]
    public void Curves_pass_through_the_points_worked_out_by_hand()
    {
        var curve = BezierPosition.Set(new SceneObject(), new(4f, 8f, 0f), useStart: true, handlerTag: 1, worldSpace: true);
        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)), (curve.handler1, curve.handler2));
        // The cubic at one half is (start + 3 * handler1 + 3 * handler2 + end) / 8: x = (0 + 3 + 9
        // + 4) / 8 = 2 and y = 8 / 8 = 1.
        curve.LocateTo(0.5f);
        Assert.Equal(new(2f, 1f, 0f), curve.value);

        curve.is2B = true;
        curve.GenThrowHandler();
        // With a single handler it is (start + 2 * handler1 + end) / 4: x = (6 + 4) / 4 = 2.5 and
        // y = (6 + 8) / 4 = 3.5.
        curve.LocateTo(0.5f);
        Assert.Equal((new Vector3(3f, 3f, 0f), new Vector3(2.5f, 3.5f, 0f)), (curve.handler1, curve.value));
        // A share beyond 1 is held at the end of the curve.
        curve.LocateTo(1.5f);
        Assert.Equal(curve.to, curve.value);
    }

    [Fact]
    public void A_jetpack_peaks_half_way_ignores_a_second_order_and_lands_exactly()
    {
        var jetpack = new SceneObject().AddComponent<Jetpack>();
        jetpack.GetJetPackOn(new(10f, 0f, 0f));
        host.Step(25);
        Assert.True(Vector3.Distance(new(5f, 0.5f, 0f), jetpack.Transform.Position) < 1e-3f);
        // Given in mid-flight, this order must not change the course: the landing below is still
        // at x = 10.
        jetpack.GetJetPackOn(Vector3.Zero);
        host.Step(30);
        Assert.True(jetpack.jetPackOn);
        host.StepUntil(() => !jetpack.jetPackOn);
        Assert.Equal(new(10f, 0f, 0f), jetpack.Transform.Position);
    }

    [Fact]
    public void The_guide_line_lies_between_its_ends_and_repeats_its_picture()
    {
        var arrow = Stage.Add(Primitives.Quad, Vector3.Zero, new Material("Unlit"));
        var (player, marker) = (new SceneObject().Transform, new SceneObject().Transform);
        var line = new SceneObject().AddComponent<GuideLine>(
            made => (made.arrow, made.targetEffect, made.arrowRoot) = (arrow.Transform, marker, made.Transform));
        Assert.False(arrow.SceneObject.ActiveSelf);

        host.RunLua("local line, player = ...; U.SetGuideArrow(line, player, 8, 0, 0, 0.25)", line, player);
        // The player moves after the order, so the line has to follow him. From x = 2 to x = 8 its
        // middle is 5 and its length 6, over which the picture repeats four times.
        player.Position = new(2f, 0f, 0f);
        host.Step();
        Assert.Equal((new Vector3(5f, 0.25f, 0f), new Vector3(0.5f, 6f, 1f)),
            (arrow.Transform.Position, arrow.Transform.LocalScale));
        Assert.Equal(1f, arrow.Transform.Up.X, 1e-4f);
        Assert.Equal(new(1f, 4f), arrow.Material.GetTextureScale(PropertyId.MainTexture));
        // Cancelling with nil must pass without an error.
        host.RunLua("U.CancelGuideArrow(...); U.CancelGuideArrow(nil)", line);
        Assert.False(marker.SceneObject.ActiveSelf);
    }
}
