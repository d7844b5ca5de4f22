/*
 * Checks the rigid body simulation: stacking, fast bodies, drag, joint limits, jointed chains, and
 * what is left behind after freezing or destroying them. Tests build bodies with Props or Chain,
 * set velocities, step the host by frames or seconds and then read the transforms. Freezing means
 * making limbs kinematic, putting back their local poses and stepping once, after which they can
 * be let go again. Several tests repeat one motion and compare the runs, so state left in the
 * solver shows up as a difference.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases do not share a host.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Stacked_boxes_come_to_rest_and_fall_when_the_floor_goes()
    {
        var floor = Floor();
        var log = floor.SceneObject.AddComponent<ContactLog>();
        var lower = Box(new(0, 1, 0), Vector3.One).SceneObject.AddComponent<RigidBody>();
        var upper = Box(new(0.2f, 3, 0), Vector3.One).SceneObject.AddComponent<RigidBody>();
        host.StepSeconds(4);
        AssertNear(new(0, 0.5f, 0), lower.Transform.Position, 0.05f);
        AssertNear(new(0.2f, 1.5f, 0), upper.Transform.Position, 0.08f);
        Assert.True(lower.IsSleeping);
        // One touch in four seconds: the upper box rests on the lower one and not on the floor,
        // and falling asleep must not end the contact.
        Assert.Equal("touch", log.Take());

        // The bodies may be asleep by now, so losing the floor has to wake them. A second of
        // falling takes the upper box from 1.5 to about -3.4.
        floor.Enabled = false;
        host.StepSeconds(1);
        Assert.True(upper.Transform.Position.Y < -2);
    }

    [Fact]
    public void A_heap_of_bodies_whose_solving_is_shared_among_the_cores_falls_the_same_way_each_time()
    {
        Vector3[] Fall()
        {
            var floor = Floor();
            List<RigidBody> bodies = [];
            for (int i = 0; i < 96; i++)
            {
                // Layers of 4 by 4 boxes, six in all, each shifted 0.3 along x so that the heap
                // leans. The integer divisions pick the layer and the row: i = 95 gives layer 5,
                // row 3 and column 3.
                var place = new Vector3(i % 4 * 1.1f + i / 16 * 0.3f, 1 + i / 16 * 1.05f, i / 4 % 4 * 1.1f);
                bodies.Add(Box(place, Vector3.One).SceneObject.AddComponent<RigidBody>());
            }
            bodies[^1].Velocity = new(3, 0, 2);
            host.Step(90);
            var rest = bodies.Select(body => body.Transform.Position).ToArray();
            // The bodies and the floor must be gone before the next run, or it would start in a
            // different scene.
            foreach (var body in bodies) body.SceneObject.DestroyNow();
            floor.SceneObject.DestroyNow();
            return rest;
        }

        var first = Fall();
        // Compared without a tolerance, so even a change in the order in which the cores' results
        // are summed would show.
        Assert.Equal(first, Fall());
        // The top box, thrown from 4.8, 6.25, 3.3, fell off the heap.
        Assert.True(first[^1].Y < 5f && first[^1].X > 5.5f, $"The top box lies at {first[^1]}.");
    }

    [Fact]
    public void A_thin_fast_limb_does_not_pass_through_a_thin_wall()
    {
        Box(new(0, 0, 5), new(20, 20, 0.05f));
        var limb = At<CapsuleCollider>(default, made => (made.Radius, made.Height) = (0.03f, 0.2f))
            .SceneObject.AddComponent<RigidBody>();
        (limb.UseGravity, limb.Velocity) = (false, new(0, 0, 37));
        host.Step(10);
        Assert.InRange(limb.Transform.Position.Z, 4.5f, 4.96f);
    }

    [Fact]
    public void Drag_slows_a_body_and_making_it_kinematic_stops_it()
    {
        var body = At<RigidBody>(default, made => (made.UseGravity, made.Drag, made.IsKinematic) = (false, 1f, true));
        body.IsKinematic = false;
        // Set after the body stops being kinematic, so that it acts on a moving body.
        body.Velocity = new(10, 0, 0);
        host.StepSeconds(1);
        // With a drag of 1 the speed falls by a factor of e each second, from 10 to about 3.68.
        Assert.Equal(10 / float.E, body.Velocity.X, 0.1f);

        body.IsKinematic = true;
        var stop = body.Transform.Position;
        host.Step(5);
        Assert.Equal((stop, Vector3.Zero), (body.Transform.Position, body.Velocity));
    }

    [Theory]
    [InlineData(1, 0, 0, 20)]
    [InlineData(-1, 0, 0, 70)]
    [InlineData(0, 1, 0, 30)]
    [InlineData(0, 0, 1, 10)]
    public void A_joint_stops_at_its_limits_counted_from_the_pose_it_was_made_in(float x, float y, float z, float limit)
    {
        var holder = At<RigidBody>(default, made => made.IsKinematic = true);
        var limb = At<RigidBody>(default, made => (made.IsKinematic, made.UseGravity) = (true, false));
        limb.SceneObject.AddComponent<CharacterJoint>(
            joint => (joint.ConnectedBody, joint.Swing1Limit, joint.Swing2Limit) = (holder, 30, 10));
        // The joint already exists when the limb is turned. Limits counted from the pose at
        // release would let it end 8 degrees further, which is more than the tolerance of 3.
        limb.Transform.Rotate(new(x, y, z), 8);
        limb.IsKinematic = false;
        for (int frame = 0; frame < 100; frame++)
        {
            // Renewed each frame because the joint takes the speed away at its limit. One radian a
            // second for two seconds is about 115 degrees, well past the widest limit.
            limb.AngularVelocity = new(x, y, z);
            host.Step();
        }
        Assert.Equal(limit, Quaternion.Angle(Quaternion.Identity, limb.Transform.Rotation), 3f);
    }

    [Fact]
    public void A_thrown_chain_of_nested_limbs_holds_together_lies_still_and_can_be_cut()
    {
        Floor();
        var limbs = Chain(6);
        limbs[0].Velocity = new(20, 5, 8);

        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            // The limbs are children of one another, so a joint that holds keeps the local offset
            // at one limb's length, however the chain tumbles. The first has no parent and is
            // skipped.
            foreach (var limb in limbs.Skip(1)) AssertNear(new(0, -0.4f, 0), limb.Transform.LocalPosition, 0.08f);
        }
        Assert.All(limbs, limb => Assert.True(limb.IsSleeping && limb.Transform.Position.Y is > 0.02f and < 0.5f));

        var piece = At<RigidBody>(limbs[5].Transform.Position, made => (made.UseGravity, made.Mass) = (false, 100));
        // Changing the connected body cuts the limb from the one above and hangs it on the piece,
        // although its transform stays a child of the chain.
        limbs[5].GetComponent<CharacterJoint>()!.ConnectedBody = piece;
        piece.Velocity = Vector3.Up * 3;
        host.StepSeconds(1);
        // The piece rises about 3 units in the second and takes the last limb along, while the
        // rest stays on the floor.
        Assert.True(limbs[5].Transform.Position.Y > 2 && limbs[3].Transform.Position.Y < 0.5f);
        // The destroyed limb has others hanging below it. The steps after it need only run
        // through.
        limbs[2].SceneObject.DestroyNow();
        host.Step(5);
    }

    [Fact]
    public void A_chain_frozen_and_let_go_again_falls_as_it_did_the_first_time_and_makes_nothing_new()
    {
        Floor();
        var limbs = Chain(4);
        // Taken before the first step, so these are the poses in which the chain was built.
        var start = limbs.Select(limb => (limb.Transform.LocalPosition, limb.Transform.LocalRotation)).ToArray();
        const int count = 6;
        var falls = new Vector3[count, limbs.Count];
        long[] allocated = new long[count];
        for (int fall = 0; fall < count; fall++)
        {
            // Counts what this thread allocates, the loop's own code included, so a LINQ call or a
            // lambda added in here would fail the test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var limb in limbs) limb.IsKinematic = false;
            limbs[0].Velocity = new(4, 2, 1);
            host.Step(60);
            for (int i = 0; i < limbs.Count; i++) falls[fall, i] = limbs[i].Transform.Position;
            for (int i = 0; i < limbs.Count; i++)
            {
                limbs[i].IsKinematic = true;
                (limbs[i].Transform.LocalPosition, limbs[i].Transform.LocalRotation) = start[i];
            }
            // A step while frozen lets the simulation take in the restored poses before the next
            // fall.
            host.Step();
            allocated[fall] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (int fall = 1; fall < count; fall++)
            for (int i = 0; i < limbs.Count; i++) Assert.Equal(falls[0, i], falls[fall, i]);

        // The solver's own lists may still grow in the first few.
        Assert.Equal([0, 0], allocated[^2..]);
        // Equal results would also come from a chain that did not move at all.
        Assert.True(falls[0, 0].X > 0.5f && falls[0, 0].Y < 0.5f, "It was thrown, and fell.");
    }

    [Fact]
    public void A_limb_cut_off_and_put_back_again_and_again_moves_the_same_and_makes_nothing_new()
    {
        Floor();
        var limbs = Chain(3);
        var joint = limbs[2].GetComponent<CharacterJoint>()!;
        var piece = At<RigidBody>(default, made => (made.UseGravity, made.Mass) = (false, 100));
        var start = limbs.Select(limb => (limb.Transform.LocalPosition, limb.Transform.LocalRotation)).ToArray();
        const int count = 6;
        var cuts = new Vector3[count];
        long[] allocated = new long[count];
        for (int cut = 0; cut < count; cut++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Freeze();
            (piece.Transform.Position, piece.Transform.Rotation) = (limbs[2].Transform.Position, Quaternion.Identity);
            (piece.Velocity, piece.AngularVelocity) = (Vector3.Up * 3, Vector3.Zero);
            joint.ConnectedBody = piece;
            LetGo();
            // The gap is measured from the piece and not from the world, as the two should rise
            // together. Left to itself, the limb would be about 2 units away after 20 frames.
            cuts[cut] = limbs[2].Transform.Position - piece.Transform.Position;

            // Put back, it falls with the chain again.
            joint.ConnectedBody = limbs[1];
            Freeze();
            LetGo();
            allocated[cut] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.All(cuts, gap => AssertNear(cuts[0], gap, 1e-4f));
        Assert.True(cuts[0].Length() < 0.3f, "The limb went with the piece that holds it.");
        Assert.Equal([0, 0], allocated[^2..]);

        void Freeze()
        {
            for (int i = 0; i < limbs.Count; i++)
            {
                limbs[i].IsKinematic = true;
                (limbs[i].Transform.LocalPosition, limbs[i].Transform.LocalRotation) = start[i];
            }
            host.Step();
        }

        void LetGo()
        {
            foreach (var limb in limbs) limb.IsKinematic = false;
            host.Step(20);
        }
    }

    [Fact]
    public void Bodies_and_joints_that_are_destroyed_leave_nothing_in_the_solver()
    {
        // The counts are compared with those at the start and not with zero, so whatever the
        // solver already holds does not matter.
        var solver = Simulation.World;
        (int bodies, int constraints) = (solver.RigidBodies.Count, solver.RawData.Constraints.Length);
        for (int round = 0; round < 3; round++)
        {
            var limbs = Chain(3);
            host.Step();
            // The limbs are destroyed while frozen, after a step in each state, so entries made
            // for moving and for kinematic bodies both have to go.
            foreach (var limb in limbs) limb.IsKinematic = true;
            host.Step();
            // Only the top limb is destroyed; the others are its children and go with it during
            // the next step.
            limbs[0].SceneObject.Destroy();
            host.Step();
        }
        Assert.Equal((bodies, constraints), (solver.RigidBodies.Count, solver.RawData.Constraints.Length));
    }

    // Capsules hung one under the other, each jointed to the one above.
    private static List<RigidBody> Chain(int length)
    {
        List<RigidBody> limbs = [];
        for (int i = 0; i < length; i++)
        {
            var limb = At<CapsuleCollider>(new(0, 3 - i * 0.4f, 0), made => (made.Radius, made.Height) = (0.06f, 0.4f));
            // Moves the capsule down by half its height, which puts the limb's origin, where it
            // hangs, at its upper end.
            limb.Center = new(0, -0.2f, 0);
            limbs.Add(limb.SceneObject.AddComponent<RigidBody>());
            if (i == 0) continue;
            // The limb is already in its world place, 0.4 below the last, and parenting keeps it
            // there. The joint comes after this because its limits count from the pose in which it
            // is made.
            limb.Transform.SetParent(limbs[i - 1].Transform);
            limb.SceneObject.AddComponent<CharacterJoint>(
                joint => (joint.ConnectedBody, joint.EnableProjection) = (limbs[i - 1], i > 3));
        }
        return limbs;
    }
}
