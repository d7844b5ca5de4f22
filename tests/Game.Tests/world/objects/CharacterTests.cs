/*
 * Checks characters from loading to release: what they answer before their model arrives, how
 * models are pooled, how clips are played and how movement is reported. Man and Await give a test
 * a character whose model is there, while tests about loading create the Sprite or call the
 * Locator themselves. Times follow from the host's step of 0.02 seconds, so ten steps are 0.2
 * seconds of a clip. Player reaches the animation player behind a character to see what is really
 * playing.
 */
using Engine.Animation;

namespace Game.Tests.World;

public sealed class CharacterTests : WorldTest
{
    [Fact]
    public void Before_its_model_arrives_an_object_is_neutral_and_a_second_load_is_ignored()
    {
        var man = new Sprite("man", EntityType.PLAYER);
        List<string> calls = [];
        man.Load(() => calls.Add("first"));
        man.Load(() => calls.Add("second"));
        man.SetScale(2f, 5f, 3f);
        man.SetPos(1f, 2f, 3f);
        // IsLoaded is true from the call of Load on, not from the model's arrival, while the
        // position still reads zero. hScale is 3, as the height of 5 does not count.
        Assert.Equal((true, 3f, Vector3.Zero, -1, null), (man.IsLoaded, man.hScale, man.GetPos(), man.Camp, man.GetMount(0)));

        Host.StepUntil(() => calls.Count > 0);
        // The extra steps give the second callback time to show up if the load was not ignored.
        Host.Step(3);
        Assert.Equal(["first"], calls);
        // The body radius of 0.5 grows with hScale: 0.5 * 3 = 1.5.
        Assert.Equal(1.5f, man.GetBodyRadius());
        Assert.Equal("Face", man.GetMount(0)!.Name);
        // An index outside the list of mounts falls back to the root.
        Assert.All([man.GetMount(-1), man.GetMount(1)], mount => Assert.Same(man.GetRootTrans(), mount));
        Assert.False(man.GetRootTrans()!.Find("Hips")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pooled_model_arrives_at_once_with_a_fresh_pose_and_is_out_of_its_last_owners_reach()
    {
        var first = Man("first", x: 4f);
        var model = first.GetRootGameObj();
        first.Release();

        Sprite? second = null;
        Locator.LoadSprite("man", EntityType.PET, loaded => second = loaded);
        // No step lies between the load and this line, so a pooled model must be handed over
        // within the call.
        Assert.Same(model, second!.GetRootGameObj());
        Assert.Equal((Vector3.Zero, null, Locator.Transform), (second.GetPos(), second.Id, model!.Transform.Parent));

        second.SetId("second");
        // The first character has given its model away; neither call may reach the body that now
        // belongs to the second.
        first.SetAtkable(false);
        first.Release();
        var body = second.GetBodyCheckee()!;
        Assert.Equal(("second", EntityType.PET, true), (body.id, body.entityType, body.Go.ActiveSelf));
    }

    [Fact]
    public void A_model_without_info_is_reported_and_still_handed_over()
    {
        var bare = Await<Sprite>(done => Locator.LoadSprite("bare", EntityType.NPC, done));
        // Calls that need the info must do nothing rather than throw.
        bare.Alive(false);
        bare.WearOn(EquipPart.WEAPON, "sword");
        Assert.Equal(0f, bare.PlayAni("loop"));
        Assert.Equal(["bare has not set info", "PlayAni : bare has no loop, nor any clip. Its model needs an "
            + "animation player that its SpriteInfo names as animation."], Host.Log.TakeLast(2).Select(line => line.Message));
    }

    [Fact]
    public void A_gltf_model_straight_in_the_character_folder_plays_its_clips_and_a_missing_one_lists_them_once()
    {
        var dude = Await<Sprite>(done => Locator.LoadSprite("dude", EntityType.NPC, done));
        Assert.Equal(1f, dude.PlayAni("walk"));
        Host.Step();
        Assert.True(Player(dude).IsPlayingClip("walk"));

        // The two requests differ in their fade, yet the missing clip is logged once.
        dude.PlayAni("run");
        dude.PlayAni("run", fade: 0.2f);
        Assert.Single(Host.Log, line => line.Message == "PlayAni : dude has no run. Its clips: idle, walk.");
    }

    [Theory]
    [InlineData("half", true)]
    [InlineData("brief", false)]
    public void Only_a_clip_of_half_a_second_or_more_fades_in(string clip, bool fades)
    {
        var man = Man();
        man.PlayAni("loop");
        man.PlayAni(clip, fade: 0.3f);
        Host.Step();
        // One step into a fade of 0.3 seconds the old clip still plays beside the new one; without
        // a fade it has stopped.
        Assert.Equal(fades, Player(man).IsPlayingClip("loop"));
    }

    [Theory]
    [InlineData("loop", 0.2f)]
    [InlineData("half", 0f)]
    public void Played_again_a_loop_keeps_its_phase_and_any_other_clip_starts_over(string clip, float time)
    {
        var man = Man();
        man.PlayAni(clip);
        Host.Step(10);
        man.PlayAni(clip, fade: 0.1f);
        // Ten steps bring both clips to 0.2 seconds; the loop goes on from there and the other
        // returns to 0.
        Assert.Equal(time, Player(man)[clip]!.Time, 0.001f);
    }

    [Fact]
    public void A_random_start_reports_the_time_left_and_a_queue_sums_the_clips_that_exist()
    {
        var man = Man();
        float left = -1f;
        Global.InitRandom(8);
        man.PlayAni("loop", 0f, useRdmStart: true, seconds => left = seconds);
        Assert.Equal(2f - Player(man)["loop"]!.Time, left, 0.001f);
        // A second generator with the same seed foretells the draw, provided that nothing else
        // draws from the global one after InitRandom. The start is that share of the loop's 2
        // seconds.
        Assert.Equal(2f * new Random(8).NextSingle(), Player(man)["loop"]!.Time, 0.001f);

        // 0.5 + 2 = 2.5 seconds; below, the absent clip adds nothing and the next one still plays.
        Assert.Equal(2.5f, man.PlayAniQue("half", "loop", 0f));
        Host.StepSeconds(0.6);
        Assert.True(Player(man).IsPlayingClip("loop"));
        Assert.Equal(0.5f, man.PlayAniQue("absent", "half", 0f));
    }

    [Fact]
    public void An_airborne_controller_reports_no_position()
    {
        var man = Man();
        List<float> reported = [];
        man.BindFollowCallback((x, _, _) => reported.Add(x), null, null);
        man.SimpleMove(50f, 0f);
        // One step at speed 50 covers 50 * 0.02 = 1.
        Assert.Equal(1f, Assert.Single(reported), 0.001f);

        ((SpriteInfo)man.info!).cct = man.GetRootGameObj()!.AddComponent<Engine.Physics.CharacterController>();
        man.SimpleMove(50f, 0f);
        Assert.Single(reported);
    }

    [Fact]
    public void A_path_follower_is_wired_to_the_character_and_stops_an_offset_outside_a_checkee()
    {
        Host.BakeFloor(40f);
        var (walker, goal) = (Man(), Man(x: 6f));
        ((SpriteInfo)walker.info!).follower = walker.GetRootGameObj()!.AddComponent<NavFollower>();
        // The follower is wired during Load, so the character has to give its model back and take
        // it again.
        walker.Release();
        walker.Load(null);
        bool? succeeded = null;
        walker.BindFollowCallback(null, null, success => succeeded = success);

        walker.StartFollowAtCheckeeOffset(goal.GetAtkable()!, 1f);
        Host.StepUntil(() => succeeded is not null);
        Assert.True(succeeded);
        // The walker stops at the goal's 6 less the body radius of 0.5 and the offset of 1.
        Assert.Equal(4.5f, walker.GetPos().X, 0.11f);
    }

    /// <summary>
    /// Works only for a model that has both an info and an animation player.
    /// </summary>
    private static AnimationPlayer Player(ObjBase obj) => obj.info!.animation!;
}
