/*
 * Tests a camera rig that orbits a target at a given pitch, yaw and distance, along with its view
 * of a building model and its reaction to obstacles. The constructor sets a pitch of 30, a yaw of
 * 90 and a distance of 6. Tests change these fields or call the rig, step the host and compare the
 * rig's position through AssertAt.
 */
using Engine.Physics;

namespace Game.Tests.Presentation;

public sealed class CameraFollowTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly CameraFollow rig = new SceneObject().AddComponent<CameraFollow>();

    public CameraFollowTests() =>
        (rig.followTarget, rig.xRot, rig.yRot, rig.followDist) = (new SceneObject().Transform, 30f, 90f, 6f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_camera_orbits_its_target_and_rests_when_that_is_destroyed()
    {
        rig.followTarget!.Position = new(10, 0, 0);
        host.Step();
        // Yaw 90 looks along +X, so the camera sits on the -X side by 6 x cos 30. Its height is 6
        // x sin 30 = 3 plus the 2 by which the rig aims above its target.
        AssertAt(10f - 6f * 0.866f, 5f, 0f);
        Assert.Equal(90f, rig.GetFollowAngle(), 0.1f);

        rig.followTarget.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal(0f, rig.GetFollowAngle());
    }

    [Fact]
    public void Turning_and_zooming_stay_within_their_bounds()
    {
        rig.XRotate(-100f);
        rig.YRotate(290f);
        rig.ScaleFollowDist(0.25f);

        // Pitch would reach 30 + 100 = 130 and is held at 80, yaw wraps from 380 to 20, and 6 /
        // 0.25 = 24 is held at 15.
        Assert.Equal((80f, 20f, 15f), (rig.xRot, rig.yRot, rig.followDist));
    }

    [Fact]
    public void The_building_view_glides_to_its_model_and_gives_the_target_back()
    {
        var hero = rig.followTarget;
        (rig.xRot, rig.buildmodelOffset, rig.buildTarget) = (0f, Vector3.Up, new SceneObject().Transform);

        rig.SetBuildModelView();
        rig.LocModelView();
        // The view starts right at the model plus its offset, and backs away to the full distance
        // of 6 within 0.4 seconds.
        AssertAt(0f, 1f, 0f);
        host.StepSeconds(0.4);
        AssertAt(-6f, 1f, 0f);

        rig.RecoverBuildModelView();
        host.Step();
        // The height returns from the model's offset of 1 to the usual 2 above the followed
        // target.
        AssertAt(-6f, 2f, 0f);
        Assert.Same(hero, rig.followTarget);
    }

    [Fact]
    public void An_obstacle_pulls_the_camera_in_for_as_long_as_it_is_there()
    {
        rig.xRot = 0f;
        rig.SceneObject.AddComponent<CameraCollision>(collision => (collision.follow, collision.hitLayerMask) = (rig, 1));
        var wall = new SceneObject().AddComponent<BoxCollider>();
        // The wall is centred on the level line of sight at height 2. Its near face is 2.5 - 0.5 =
        // 2 units from the target, and that becomes the distance.
        wall.Transform.Position = new(-2.5f, 2f, 0f);

        host.StepSeconds(2);
        Assert.Equal(2f, rig.followDist, 0.01f);
        wall.Destroy();
        host.StepSeconds(2);
        Assert.Equal(6f, rig.followDist, 0.01f);
    }

    private void AssertAt(float x, float y, float z) =>
        Assert.InRange(Vector3.Distance(new(x, y, z), rig.Transform.Position), 0f, 0.01f);
}
