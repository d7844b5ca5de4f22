/*
 * Checks raycasts and sphere overlaps against colliders that are moved, scaled, filtered or given
 * bad numbers. Most tests send the shared ray Ahead from the origin along z and place their
 * colliders in its way, so the z of a near face is also the distance of the hit. Results come back
 * through an out parameter or a buffer that the caller supplies, whose length limits how many are
 * returned.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("sphere", 8f)]
    [InlineData("box", 9f)]
    [InlineData("capsule", 9f)]
    [InlineData("lying capsule", 8f)]
    public void A_ray_meets_a_shape_as_it_was_moved_and_scaled_earlier_in_the_frame(string shape, float distance)
    {
        Collider collider = shape switch
        {
            "sphere" => At<SphereCollider>(default),
            "box" => At<BoxCollider>(default),
            _ => At<CapsuleCollider>(default, capsule => capsule.Direction = shape == "capsule" ? 1 : 2),
        };
        host.Step();
        // No step follows the move, so the query itself has to take in the new place and scale.
        collider.Transform.Position = new(0, 0, 10);
        collider.Transform.LocalScale = new(2, shape == "lying capsule" ? 2 : 4, 2);

        Assert.True(PhysicsQueries.Raycast(Ahead, out var hit));
        Assert.Same(collider, hit.Collider);
        // The centre is at 10. The sphere and the lying capsule reach 2 units towards the ray,
        // giving 8; the box and the upright capsule reach 1, giving 9.
        AssertNear(new(0, 0, distance), hit.Point);
        AssertNear(Vector3.Back, hit.Normal);
        Assert.False(PhysicsQueries.Raycast(Ahead, out _, distance - 0.01f));
        // A ray that begins inside the collider does not hit it.
        Assert.False(collider.Raycast(new(new(0, 0, 10), Vector3.Forward), out _));
    }

    [Fact]
    public void Rays_respect_layers_and_triggers_and_a_full_buffer_holds_the_nearest()
    {
        // This box surrounds the ray's origin, so the results below must leave it out.
        Box(default, Vector3.One);
        var far = Box(new(0, 0, 9), Vector3.One, layer: 31);
        var middle = Box(new(0, 0, 6), Vector3.One, layer: 2);
        var near = Box(new(0, 0, 3), Vector3.One, layer: 3);
        near.IsTrigger = true;

        Assert.True(PhysicsQueries.Raycast(Ahead, out var hit) && hit.Collider == near);
        Assert.True(PhysicsQueries.Raycast(Ahead, out hit, includeTriggers: false) && hit.Collider == middle);
        // Bit 31 is the sign bit, so this mask is a negative number and must still select its
        // layer.
        Assert.True(PhysicsQueries.Raycast(Ahead, out hit, layerMask: 1 << 31) && hit.Collider == far);
        var hits = new RayHit[2];
        // Three boxes lie ahead but the buffer takes two, so the far one must be dropped, whatever
        // order they are found in.
        Assert.Equal(2, PhysicsQueries.RaycastAll(Ahead, hits));
        Assert.Equal([near, middle], hits.Select(each => each.Collider));
    }

    [Fact]
    public void An_overlap_tests_the_shape_and_not_its_bounds()
    {
        var box = Box(default, new(2, 2, 2));
        box.Transform.EulerAngles = new(0, 45, 0);
        var found = new Collider[4];

        // Turned by 45 degrees, the box has a face 1 unit away along this diagonal, and the point
        // is 1.2 * √2 = 1.70 out. The gap is 0.70, between the two radii. The box's world bounds
        // reach 1.41 on both axes and contain the point, so a test of bounds alone would report a
        // hit both times.
        Assert.Equal(0, PhysicsQueries.OverlapSphere(new(1.2f, 0, 1.2f), 0.65f, found));
        Assert.Equal(1, PhysicsQueries.OverlapSphere(new(1.2f, 0, 1.2f), 0.75f, found));
        // A collider whose body has collision detection off is hidden from queries too, even with
        // the sphere around its centre.
        box.SceneObject.AddComponent<RigidBody>().DetectCollisions = false;
        Assert.Equal(0, PhysicsQueries.OverlapSphere(default, 5f, found));
    }

    [Fact]
    public void Bad_input_finds_nothing_and_harms_nothing()
    {
        var good = Box(new(0, 0, 5), Vector3.One);
        // The empty box and the sphere without a valid radius stand between the origin and the
        // good box, so the last ray must pass both.
        Box(new(0, 0, 2), Vector3.Zero).SceneObject.AddComponent<RigidBody>().Velocity = new(float.NaN);
        At<SphereCollider>(new(0, 0, 3), sphere => sphere.Radius = float.NaN);
        At<CharacterController>(new(9, 0, 0)).Move(new(float.NaN));
        host.Step(3);

        // This ray has no direction at all.
        Assert.False(PhysicsQueries.Raycast(new(default, default), out _));
        Assert.False(PhysicsQueries.Raycast(new(new(float.NaN), Vector3.Forward), out _));
        Assert.False(PhysicsQueries.Raycast(Ahead, out _, -1f));
        Assert.Equal(0, PhysicsQueries.OverlapSphere(new(float.NaN), 9f, new Collider[1]));
        Assert.True(PhysicsQueries.Raycast(Ahead, out var hit) && hit.Collider == good);
        // The log is emptied here, and its exact count shows that bad input is reported without
        // flooding it.
        Assert.Equal(3, host.TakeErrors().Count);
    }
}
