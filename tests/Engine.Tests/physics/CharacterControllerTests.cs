/*
 * Checks how a character controller moves among boxes: sliding, climbing steps and slopes,
 * falling, parting from another controller and staying out of walls. The constructor lays a floor
 * whose top is at height 0 and puts a walker of radius 0.4 on it; the tests add their own
 * obstacles. Some tests hand Move a whole displacement, while others go through Walk, which steps
 * the host and then gives SimpleMove a velocity. Fifty frames make one second here, so distance is
 * speed times frames / 50.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly CharacterController walker;

    public CharacterControllerTests()
    {
        Floor();
        // The centre is raised by 1 so that the walker's position marks its feet and reads height
        // 0 on the floor.
        walker = At<CharacterController>(default, made => (made.Center, made.Radius) = (Vector3.Up, 0.4f));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_slides_along_a_thin_wall_at_any_speed_and_reports_the_hit()
    {
        var wall = Box(new(0, 1, 5), new(100, 2, 0.01f));
        var log = walker.SceneObject.AddComponent<ContactLog>();
        walker.Move(new(20, 0, 40));
        // The wall's near face is at 5 - 0.005 = 4.995, and the radius takes off 0.4. The full 20
        // sideways must survive the block.
        AssertNear(new(20, 0, 4.595f), walker.Transform.Position);
        Assert.Equal([("hit", wall)], log.Events);
    }

    [Theory]
    [InlineData(0.28f, 0.3f, true)]
    [InlineData(0.35f, 0.3f, false)]
    [InlineData(0.6f, 0.7f, true)]
    public void It_climbs_a_step_no_higher_than_its_offset(float height, float offset, bool climbs)
    {
        walker.StepOffset = offset;
        Box(new(0, height / 2, 12), new(9, height, 20));
        // The box begins at z = 2. Two seconds at speed 3 cover 6 units if it climbs; if not, it
        // stops near 2 - 0.4 = 1.6.
        Walk(new(0, 0, 3), 100);
        Assert.Equal(climbs ? height : 0f, walker.Transform.Position.Y, 0.01f);
        Assert.Equal(climbs, walker.Transform.Position.Z > 5.5f);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    public void It_walks_up_stands_on_and_clings_to_slopes_within_its_limit(float slope, bool climbs)
    {
        Box(new(0, 0, 3), new(9, 0.1f, 40)).Transform.EulerAngles = new(-slope, 0, 0);
        Walk(new(0, 0, 4), 100);
        Assert.Equal(climbs, walker.Transform.Position.Y > 0.3f);

        var stop = walker.Transform.Position;
        Walk(default, 50);
        AssertNear(stop, walker.Transform.Position);
        // Asked frame by frame, because a walker that left the slope for a moment on its way down
        // could be grounded again by the last frame.
        for (int frame = 0; frame < 50; frame++) Assert.True(Walk(new(0, 0, -6), 1));
    }

    [Fact]
    public void It_falls_under_gravity_until_it_is_grounded()
    {
        walker.Transform.Position = new(0, 6, 0);
        Assert.False(Walk(default, 50));
        // One second of free fall covers 9.81 / 2 = 4.9 units. Adding up 50 separate steps gives
        // about 0.1 more, which the tolerance allows for.
        Assert.Equal(6 - 9.81f / 2, walker.Transform.Position.Y, 0.15f);
        Assert.True(Walk(default, 10));
        AssertNear(default, walker.Transform.Position);
    }

    [Fact]
    public void Two_controllers_on_one_spot_part_and_then_block_each_other()
    {
        At<CharacterController>(default, made => (made.Center, made.Radius) = (Vector3.Up, 0.4f));
        Walk(default, 2);
        // Heads back towards the origin, where the other controller stands, and must stop at the
        // sum of both radii, 0.8.
        Walk(-walker.Transform.Position.Normalized * 3, 5);
        Assert.Equal(0.8f, walker.Transform.Position.Length(), 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_never_ends_inside_a_wall_of_a_random_field(int seed)
    {
        var random = new Random(seed);
        float Spread(float range) => (random.NextSingle() * 2 - 1) * range;
        // Places within 3.5 of the origin are dropped so that the walker does not start inside a
        // wall.
        var walls =
            Enumerable.Range(0, 120).Select(_ => new Vector3(Spread(14), 1, Spread(14))).Where(place => place.Length() > 3.5f)
            .Select(place => Box(place, new(2.2f + Spread(2), 3, 0.6f + Spread(0.5f)))).ToList();
        foreach (var wall in walls) wall.Transform.EulerAngles = new(Spread(40), Spread(180), 0);

        float travelled = 0;
        for (int move = 0; move < 1500; move++)
        {
            var from = walker.Transform.Position;
            // The pull towards the origin grows with distance, which keeps the walker among the
            // walls; the downward part presses it to the floor.
            walker.Move(new Vector3(Spread(3), -0.5f, Spread(3)) - from.Flat * 0.03f);
            travelled += Vector3.Distance(from, walker.Transform.Position);
            Assert.True(walker.Transform.Position.Y > -0.01f);
            foreach (var wall in walls)
            {
                for (float height = 0.4f; height < 1.7f; height += 0.3f)
                {
                    // In the wall's own space the tilted box is aligned to the axes, so
                    // ClosestPoint gives the true gap. Points from 0.4 to 1.6 above the feet must
                    // keep the radius, less 0.01.
                    var local = wall.Transform.InverseTransformPoint(walker.Transform.Position + Vector3.Up * height);
                    Assert.True(
                        Vector3.Distance(local, new Bounds(default, wall.Size).ClosestPoint(local)) > 0.39f, $"Move {move}.");
                }
            }
        }
        // A walker that stood still would pass the checks above, so it must also have covered
        // ground.
        Assert.True(travelled > 1000, $"It got stuck after {travelled} units.");
    }

    /// <summary>
    /// The result tells of the last move only.
    /// </summary>
    private bool Walk(Vector3 velocity, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            host.Step();
            walker.SimpleMove(velocity);
        }
        return walker.IsGrounded;
    }
}
