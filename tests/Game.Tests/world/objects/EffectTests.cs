/*
 * Checks the life of effects: played at a place, attached to a mount or bone, hung on a weapon, or
 * flying as a projectile. An effect is returned before its model has arrived, so tests wait until
 * it appears in Locator.effects or has a root. It then ends by its own timer, by a release or
 * together with its owner, and its model goes back to a pool for the next effect.
 */
namespace Game.Tests.World;

public sealed class EffectTests : WorldTest
{
    [Fact]
    public void A_position_effect_is_kept_until_its_timer_ends_and_then_releases_itself()
    {
        var effect = Effect.PlayAtPos("spark", 1f, 2f, 3f, 1f, 0f, 0f);
        int ends = 0;
        effect.SetOnOver(_ => ends++);
        Host.StepUntil(() => Locator.effects.Count == 1);
        Assert.Equal(new(1f, 2f, 3f), effect.GetPos());
        // The last three arguments of PlayAtPos are the direction it faces.
        Assert.Equal(1f, effect.GetForward().X, 0.001f);

        Host.StepSeconds(0.2);
        Assert.Equal((1, false, 0), (ends, effect.IsLoaded, Locator.effects.Count));

        // Its model now serves another effect, which a late release must not stop.
        var next = Effect.PlayAtPos("spark", 0f, 0f, 0f, 0f, 0f, 1f);
        effect.Release();
        Host.StepSeconds(0.2);
        // The second effect ends by its own timer, which the late release must leave running.
        Assert.False(next.IsLoaded);
    }

    [Fact]
    public void An_effect_that_no_caller_holds_is_played_again_with_a_new_id_and_makes_nothing_new()
    {
        List<(int Id, Vector3 At)> plays = [];
        List<long> allocated = [];
        for (int play = 0; play < 4; play++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Effect.PlayEffectAtPos("spark", play, 0f, 0f);
            // Only the first play has to wait for the model; the later ones find it in the pool.
            if (play == 0) Host.StepUntil(() => Locator.effects.Count == 1);
            Host.Step();
            long playing = GC.GetAllocatedBytesForCurrentThread() - before;

            // The test's own lists grow here, between the two measured stretches, so that they do
            // not count as the effect's memory.
            foreach (var (id, effect) in Locator.effects) plays.Add((id, effect.GetPos()));
            before = GC.GetAllocatedBytesForCurrentThread();
            Host.StepSeconds(0.2);
            allocated.Add(playing + GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Empty(Locator.effects);
        }

        Assert.Equal([0f, 1f, 2f, 3f], plays.Select(play => play.At.X));
        Assert.Equal(plays.Count, plays.Select(play => play.Id).Distinct().Count());
        // The first two plays may still fill pools and caches; from the third on, a play must
        // allocate nothing.
        Assert.Equal([0, 0], allocated[^2..]);
    }

    [Fact]
    public void A_mounted_effect_follows_its_owner_and_a_release_before_arrival_cancels_it()
    {
        var box = Await<SceneItem>(done => Locator.LoadSceneItem("box", done));
        // The release comes before the model, so the callback, which would fail the test, must not
        // run.
        Effect.PlayAttach("spark", box.GetRootTrans(), _ => Assert.Fail("It was released."), null).Release();
        var effect = box.PlayEffectAtMount("spark", 0, mounted: true)!;
        Host.StepUntil(() => effect.GetRootTrans() is not null);
        box.SetPos(3f, 0f, 0f);
        Assert.Equal(box.GetPos(), effect.GetPos());
        Host.StepSeconds(0.2);
        Assert.False(effect.IsLoaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_attached_to_a_bone_goes_with_its_character_unless_it_was_detached(bool detach)
    {
        var man = Man(x: 3f);
        var aura = Await<Effect?>(done => man.AttachEffect("aura", Effect.EType.ATT, done))!;
        Assert.Equal("Hand", aura.GetRootTrans()!.Parent!.Name);
        if (detach) man.DetachEffect(aura);
        // The hand is 2 above the character's place, and a detached effect stays where it was.
        Assert.Equal(new(3f, 2f, 0f), aura.GetPos());
        man.Release();
        Assert.Equal(detach, aura.IsLoaded);
    }

    [Fact]
    public void A_weapons_effect_hangs_on_the_weapon_and_ends_when_that_comes_off()
    {
        var man = Man();
        Await<Equip?>(done => man.WearOn(EquipPart.WEAPON, "sword", done));
        // The sword must be on first: without a weapon this returns the character's root, as the
        // last line shows.
        var fireMount = man.GetWeaponFireMount()!;
        man.PlayWeaponEffect("aura", 0, mounted: true);
        Host.StepUntil(() => fireMount.ChildCount == 1);
        man.WearOff(EquipPart.WEAPON);
        Assert.Equal((0, man.GetRootTrans()), (fireMount.ChildCount, man.GetWeaponFireMount()));
    }

    [Fact]
    public void A_projectile_arrives_within_its_tolerance_then_steps_back_and_runs_its_timer()
    {
        var arrow = Await<Effect>(done => LuaUtility.LoadEffect("arrow", Effect.EType.BALLISTIC, done));
        List<string> ends = [];
        arrow.SetOnOver(_ => ends.Add("flight"));
        arrow.PlayBallistic(10f, 0f, 0f, speed: 7.5f);
        // At 7.5 * 0.02 = 0.15 a step, 65 steps make 9.75, still under way; step 66 reaches 9.9,
        // which is near enough to 10 to arrive.
        Host.Step(65);
        Assert.Empty(ends);
        Host.Step(20);
        Assert.Equal(9.9f, arrow.GetPos().X, 0.001f);

        arrow.SetOnOver(_ => ends.Add("timer"));
        arrow.BallisticToTimed();
        Host.StepSeconds(0.3);
        // The change to a timed effect moves the arrow back by 0.1.
        Assert.Equal(9.8f, arrow.GetPos().X, 0.001f);
        // The second SetOnOver replaces the first, so the timer's end does not add another flight.
        Assert.Equal(["flight", "timer"], ends);
    }
}
