/*
 * Drives a CameraDrag component with simulated fingers and Lua calls, and reads the result from
 * the position of the anchor that carries the camera. The constructor fixes the scale between
 * pixels and world units, the clamps and the offset, and the numbers expected in the tests follow
 * from these. Drags keep to the clamps, while focusing and placing go past them.
 */
using Engine.Canvas;
using Engine.Platform;

namespace Game.Tests.Presentation;

public sealed class CameraDragTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform anchor = new SceneObject { Transform = { Position = new(0f, 7f, 0f) } }.Transform;
    private readonly CameraDrag drag;

    // Looking straight down, with ten pixels to a world unit.
    public CameraDragTests()
    {
        var camera = Stage.AddCamera(Vector3.Up, Vector3.Zero);
        camera.Transform.SetParent(anchor);
        camera.Transform.EulerAngles = new(90f, 0f, 0f);
        camera.FieldOfView = 90f;
        // At 90 degrees half the view's height equals the distance, so Height / 20 units cover
        // half of Height pixels, which makes ten pixels a unit.
        drag = anchor.SceneObject.AddComponent<CameraDrag>();
        (drag.camera, drag.target, drag.distance) = (camera, anchor, Screen.Height / 20f);
        (drag.clampX, drag.clampZ, drag.offset) = (new(-100f, 100f), new(-3f, 3f), new(0f, -8f));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_ground_follows_the_finger_within_the_clamps_and_coasts_on_when_it_lifts()
    {
        host.Drag(new(300f, 300f), new(400f, 200f), release: false);
        // The finger goes 100 pixels right and 100 down, which asks for -10 in X and +10 in Z; the
        // Z clamp holds the latter at 3.
        Assert.Equal(0f, Vector3.Distance(new(-10f, 7f, 3f), anchor.Position), 0.01f);

        // Steps of 1, 0.98, 0.98 x 0.98, ... while they are longer than 0.1.
        host.Release(new(400f, 200f));
        host.StepSeconds(5);
        // The steps add up to about (1 - 0.1) / (1 - 0.98) = 45 units, so the anchor rests near
        // -55, still inside the X clamp of -100.
        Assert.Equal(-10f - 0.9f / 0.02f, anchor.Position.X, 0.2f);
    }

    [Fact]
    public void A_drag_that_begins_on_the_interface_moves_nothing_and_stop_ends_the_inertia()
    {
        host.AddUi<Image>(host.CreateCanvas(), new(0f, 0f, 100f, 100f));
        host.Step();
        host.Drag(new Vector2(50f, 50f), new Vector2(400f, 50f));
        Assert.Equal(0f, anchor.Position.X);

        host.Drag(new Vector2(300f, 300f), new Vector2(400f, 300f));
        host.RunLua("U.StopCameraDrag(...)", drag);
        var stopped = anchor.Position;
        host.Step(5);
        Assert.Equal(stopped, anchor.Position);
    }

    [Fact]
    public void A_focus_glides_past_the_clamps_to_the_offset_point_and_placing_jumps_there()
    {
        host.RunLua("U.DragCameraFocus(..., 0, 5, 30)", drag);
        host.Step(10);
        Assert.Equal(20f, anchor.Position.Z, 0.01f);
        host.Step(20);
        // The focus at Z 30 less the offset of -8 gives 38. The height of 5 that was passed is not
        // used: the anchor keeps its 7.
        Assert.Equal(new(0f, 7f, 38f), anchor.Position);

        host.RunLua("U.DragCameraSetPos(..., 200, 5, 0)", drag);
        host.Step();
        Assert.Equal(new(200f, 7f, 8f), anchor.Position);
        // Loc goes to the X and Z of the transform itself; with the offset Z would be 8, as after
        // the placing above.
        drag.Loc(new SceneObject().Transform);
        Assert.Equal(new(0f, 7f, 0f), anchor.Position);
    }
}
