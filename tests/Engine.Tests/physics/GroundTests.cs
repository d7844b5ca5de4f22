/*
 * Checks that rays, walkers, bodies and navigation agree with ground that is not a plain box: a
 * terrain of rolling hills, and a scaled cube mesh. Hills builds the terrain from a formula, and
 * the tests compare what they measure with its SampleHeight. The mesh test stands apart and works
 * its expected places out from the scale.
 */
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Physics;

public sealed class GroundTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rays_and_a_walker_keep_to_the_height_that_the_terrain_reports()
    {
        var terrain = Hills();
        var random = new Random(1);
        for (int i = 0; i < 200; i++)
        {
            // Even rays drop straight onto whole coordinates, where the height samples lie; odd
            // ones come in at a slant and land between them.
            var slant = i % 2 == 0 ? Vector3.Down : new(random.NextSingle() - 0.5f, -0.5f, random.NextSingle() - 0.5f);
            Assert.True(PhysicsQueries.Raycast(new(new(random.Next(-15, 15), 9, random.Next(-15, 15)), slant), out var hit));
            Assert.Equal(terrain.SampleHeight(hit.Point), hit.Point.Y, 0.001f);
        }

        var walker = At<CharacterController>(new(-20, 9, -9), made => made.Center = Vector3.Up);
        // One long move sets the walker down first, since the loop demands that it is grounded
        // from its first frame.
        walker.Move(Vector3.Down * 9);
        for (int frame = 0; frame < 400; frame++)
        {
            host.Step();
            Assert.True(walker.SimpleMove(new(5, 0, 2)));
            // A round foot on a slope touches beside its lowest point, so the feet may hover a
            // little above the height straight below them.
            Assert.InRange(walker.Transform.Position.Y - terrain.SampleHeight(walker.Transform.Position), -0.002f, 0.1f);
        }
        // Eight seconds at 5 and 2 units a second lead from -20, -9 to 20, 7, so slopes must not
        // cost any horizontal speed.
        AssertNear(new(20, 0, 7), walker.Transform.Position.Flat);
    }

    [Fact]
    public void A_box_thrown_at_a_terrain_comes_to_rest_on_it()
    {
        var terrain = Hills();
        var body = Box(new(1, 9, 2), new(0.4f)).SceneObject.AddComponent<RigidBody>();
        (body.Velocity, body.AngularVelocity) = (new(3, -40, 0), new(4, 1, 2));
        host.StepUntil(() => body.IsSleeping, maxFrames: 500);
        // Half the box is 0.2 high; the range leaves room for a tilted rest on a slope. At speed
        // 40 it moves 0.8 a step, twice its own size, so it could jump through the surface.
        Assert.InRange(body.Transform.Position.Y - terrain.SampleHeight(body.Transform.Position), 0.17f, 0.25f);
    }

    [Fact]
    public void Baking_a_terrain_follows_its_hills_and_leaves_out_a_steep_peak()
    {
        var terrain = Hills(peak: 8);
        var surface = terrain.SceneObject.AddComponent<NavSurface>();
        surface.Baked = NavBaker.Bake(surface, [terrain.SceneObject]);

        var path = new NavPath();
        Assert.True(NavQueries.FindPath(new(-15, 3, 0), new(15, 3, 0), path) && path.Status == NavPathStatus.Complete);
        // The straight line is 30 long and runs through the peak at the origin. A way round its
        // foot takes about 31, and one over the top would take nearly 40.
        Assert.InRange(path.Length, 30.5f, 33f);
        Assert.All(path.Corners.ToArray(), corner => Assert.Equal(terrain.SampleHeight(corner), corner.Y, 0.05f));
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void A_scaled_or_mirrored_mesh_stops_rays_walkers_and_bodies(float width)
    {
        Floor();
        var block = At<MeshCollider>(new(0, 1, 5), made => made.Mesh = Primitives.Cube);
        // A negative width mirrors the mesh and turns its triangles' winding round, yet the normal
        // below must still point out of the block.
        block.Transform.LocalScale = new(width, 2, 4);
        Assert.True(PhysicsQueries.Raycast(new(Vector3.Up, Vector3.Forward), out var hit));
        AssertNear(new(0, 1, 3), hit.Point);
        AssertNear(Vector3.Back, hit.Normal);

        var walker = At<CharacterController>(default, made => made.Center = Vector3.Up);
        walker.Move(new(1, 0, 9));
        // The block's front is at 5 - 2 = 3, and the walker's radius of 0.5 keeps it at 2.5.
        AssertNear(new(1, 0, 2.5f), walker.Transform.Position);

        var crate = Box(new(0, 4, 5), Vector3.One).SceneObject.AddComponent<RigidBody>();
        host.StepSeconds(3);
        // The block's top is at 1 + 1 = 2, and half the crate adds 0.5.
        AssertNear(new(0, 2.5f, 5), crate.Transform.Position, 0.05f);
    }

    private static Terrain Hills(float peak = 0)
    {
        var terrain = At<Terrain>(new(-32, 1, -32));
        // The samples lie one unit apart. The optional peak is a cone at the middle, world 0, 0,
        // with a foot of radius 4; at 8 high it rises 2 for each unit, about 63 degrees.
        terrain.Heights = new(65, 65, new(64, 64), (x, z) =>
            2 + float.Sin(x * 0.3f) * float.Cos(z * 0.25f)
            + peak * float.Max(0, 1 - Vector2.Distance(new(x, z), new(32, 32)) / 4));
        terrain.SceneObject.AddComponent<TerrainCollider>();
        return terrain;
    }
}
