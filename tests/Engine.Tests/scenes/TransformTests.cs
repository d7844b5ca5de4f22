/*
 * Checks rotations, world poses and changes of parent against positions worked out by hand.
 * Rotations are compared by where they take a vector, since different angles can stand for the
 * same rotation. Positions go through AssertNear, which allows for rounding.
 */
namespace Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the last case roll leaves the forward axis alone, pitch 30 tips it down to (0, -0.5,
    /// 0.866), and yaw 90 then turns z into x.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 90, 45, 0.866f, -0.5f, 0)]
    public void Euler_angles_apply_z_then_x_then_y(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new(x, y, z), Quaternion.Euler(pitch, yaw, roll) * Vector3.Forward);

    [Fact]
    public void Euler_angles_and_look_rotations_give_back_the_rotation_they_came_from()
    {
        // A fixed seed gives the same rotations on each run, so a failure can be repeated.
        var random = new Random(1);
        for (int i = 0; i < 500; i++)
        {
            // Every tenth looks straight up or down, where yaw and roll merge.
            float pitch = i % 10 == 0 ? 90f + 180f * random.Next(2) : random.Next(360);
            var rotation = Quaternion.Euler(pitch, random.Next(360), random.Next(360));
            var look = Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);

            // The vector has three different components, so a swapped axis or a flipped sign would
            // show.
            AssertNear(rotation * new Vector3(1, 2, 3), Quaternion.Euler(rotation.EulerAngles) * new Vector3(1, 2, 3));
            AssertNear(rotation * new Vector3(1, 2, 3), look * new Vector3(1, 2, 3));
        }
    }

    [Fact]
    public void A_cached_world_pose_follows_a_distant_ancestor()
    {
        var root = new SceneObject().Transform;
        var leaf = Child(Child(root));
        leaf.LocalPosition = Vector3.Forward;
        // Reading the position here fills the cache; without it, the checks below would not show
        // that moving the root renews the pose two levels down.
        AssertNear(Vector3.Forward, leaf.Position);

        root.Position = new(10, 0, 0);
        root.EulerAngles = new(0, 90, 0);
        root.LocalScale = new(2);

        // The leaf's offset (0, 0, 1) is doubled by the scale, turned to (2, 0, 0) by the yaw and
        // added to (10, 0, 0). The point at 14 is 2 further along x, which is 1 forward in the
        // leaf's space.
        AssertNear(new(12, 0, 0), leaf.Position);
        AssertNear(new(0, 0, 1), leaf.InverseTransformPoint(new(14, 0, 0)));
    }

    [Theory]
    [InlineData(true, 1, 0, 0)]
    [InlineData(false, 0, 5, -2)]
    public void A_new_parent_keeps_the_world_or_the_local_pose(bool keepWorldPose, float x, float y, float z)
    {
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(0, 5, 0), new(0, 90, 0), new(2));
        child.Position = Vector3.Right;

        // Without keeping the world pose, (1, 0, 0) becomes a local position: doubled to (2, 0,
        // 0), turned to (0, 0, -2) and raised by 5.
        child.SetParent(parent, keepWorldPose);

        AssertNear(new(x, y, z), child.Position);
    }

    private static Transform Child(Transform parent) => SceneObject.Create<Transform>("child", parent).Transform;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.005f, $"Expected {expected}, found {actual}.");
}
