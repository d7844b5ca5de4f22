/*
 * Checks when objects are told that they entered or left a trigger or a contact, and that the
 * telling survives changes made at awkward moments. ContactLog components gather the events, and a
 * change to a collider is heard of at the next host step, not when it is made. The tests go from
 * single causes, through switching within one frame and destroying objects inside their own hooks,
 * to random changes checked against plain geometry.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Props;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("moved")]
    [InlineData("enabled")]
    [InlineData("resized")]
    [InlineData("put on another layer")]
    [InlineData("made a trigger")]
    public void Both_objects_hear_of_an_entry_at_the_next_step_whatever_began_it(string cause)
    {
        // The pair names two layers that meet. Layer 3 is not paired with the box's layer 2, which
        // is how the layer case parts them.
        CollisionMatrix.Replace([(1, 2)]);
        var area = At<SphereCollider>(default, sphere => (sphere.Radius, sphere.IsTrigger) = (3f, true), layer: 1);
        // The log is disabled and is still expected to hear the entry.
        var areaLog = area.SceneObject.AddComponent<ContactLog>(log => log.Enabled = false);
        // The box covers x from 1.5 to 2.5: inside the area at radius 3, outside it at radius 1.
        var boxLog = Box(new(2, 0, 0), Vector3.One, layer: 2).SceneObject.AddComponent<ContactLog>();
        Action<bool> meet = cause switch
        {
            "moved" => on => area.Transform.Position = new(on ? 0 : -9, 0, 0),
            "enabled" => on => area.Enabled = on,
            "resized" => on => area.Radius = on ? 3 : 1,
            "put on another layer" => on => area.SceneObject.Layer = on ? 1 : 3,
            _ => on => area.IsTrigger = on,
        };

        // Begins apart, so that the change back is what starts the contact, whichever cause is
        // tried.
        meet(false);
        host.Step(2);
        meet(true);
        Assert.Equal("", areaLog.Take());
        host.Step();
        Assert.Equal(("enter", "enter"), (areaLog.Take(), boxLog.Take()));
        // Further steps in contact must add nothing, since the box's log has to hold just the exit
        // afterwards.
        host.Step(2);
        meet(false);
        host.Step();
        Assert.Equal("exit", boxLog.Take());
    }

    [Fact]
    public void A_trigger_switched_off_and_on_within_a_frame_hears_the_entries_anew()
    {
        var area = At<BoxCollider>(default, box => box.IsTrigger = true);
        var log = area.SceneObject.AddComponent<ContactLog>();
        Box(new(0.5f, 0, 0), Vector3.One);
        // This box only shares a face with the area, as half of each is 0.5 and their centres are
        // 1 apart.
        Box(new(0, 0, 1), Vector3.One);
        host.Step();
        area.IsTrigger = false;
        area.IsTrigger = true;
        host.Step();
        // The log is read once, so this covers both steps and shows that no exit was reported
        // between them.
        Assert.Equal("enter enter", log.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Objects_may_be_destroyed_inside_their_own_contact_hooks(bool trigger)
    {
        var floor = Floor();
        floor.IsTrigger = trigger;
        // The floor must not be told of a ball that another ball's hook has destroyed a moment
        // before.
        floor.SceneObject.AddComponent<ContactLog>().Entered = other => Assert.True(other.IsAlive);
        // Equal heights make the balls land in the same step, so the first hook destroys balls
        // whose own contacts are still waiting to be told.
        var balls = Enumerable.Range(0, 4).Select(i => At<SphereCollider>(new(i * 2, 1, 0)).SceneObject).ToList();
        foreach (var ball in balls)
        {
            ball.AddComponent<RigidBody>();
            ball.AddComponent<ContactLog>().Entered = _ => balls.ForEach(each => each.DestroyNow());
        }
        host.Step(60);
        Assert.DoesNotContain(balls, ball => ball.IsAlive);
    }

    [Fact]
    public void Under_random_changes_every_exit_has_had_its_entry_and_the_entered_are_those_that_overlap()
    {
        var random = new Random(5);
        var area = At<SphereCollider>(default, sphere => (sphere.Radius, sphere.IsTrigger) = (3f, true));
        var log = area.SceneObject.AddComponent<ContactLog>();
        var balls = Enumerable.Range(0, 20).Select(_ => At<SphereCollider>(new(9, 0, 0))).ToArray();
        HashSet<Collider> inside = [];
        for (int frame = 0; frame < 300; frame++)
        {
            // Picks with replacement, so a ball may be changed twice in one frame, even switched
            // off and on again.
            foreach (var ball in random.GetItems(balls, 8))
            {
                int change = random.Next(4);
                // Of the four numbers, two fall through to the last branch, so half the changes
                // are moves.
                if (change == 0) ball.SceneObject.SetActive(!ball.SceneObject.ActiveSelf);
                else if (change == 1) ball.IsTrigger = !ball.IsTrigger;
                else ball.Transform.Position = new(random.Next(-5, 6), 0, random.Next(-5, 6));
            }
            if (frame % 3 == 0) area.Transform.Position = new(random.Next(-1, 2), 0, 0);
            host.Step();

            // Add returns false for a second entry without an exit, and Remove for an exit without
            // an entry, so the set checks the order of events while it follows them.
            foreach (var (what, other) in log.Events) Assert.True(what == "enter" ? inside.Add(other) : inside.Remove(other));
            log.Events.Clear();
            // The radii 3 and 0.5 add up to 3.5. Whole coordinates make squared distances whole,
            // so none comes near 3.5² = 12.25 and rounding cannot tip the result. Whether a ball
            // is a trigger itself makes no difference.
            Assert.True(inside.SetEquals(balls.Where(ball =>
                ball.IsActiveAndEnabled && Vector3.Distance(ball.Transform.Position, area.Transform.Position) < 3.5f)));
        }
    }
}
