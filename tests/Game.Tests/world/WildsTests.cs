/*
 * Plays the wilds screen of the sample from start to finish: steering, chests, messages, the guide
 * line, monsters and leaving the screen. Run puts Prelude in front of a script, so that stage,
 * actors, bag and hero are at hand; these are locals of that one script. What a later call needs,
 * such as guard, card or saved, is therefore left in a Lua global. Input goes through the key
 * queue or screen drags, and results are read from Lua or from the scene.
 */
using Engine.Canvas;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class WildsTests
{
    private const string Prelude = """
        local stage, actors, bag = require("screens/wilds").stage, require "world/actors", require "game/bag"
        local hero = stage.hero

        """;

    [Fact]
    public void Keys_and_stick_steer_the_hero_under_the_camera_and_the_forest_stops_him()
    {
        using var host = new SampleHost("wilds");
        var hero = Hero(host);
        var start = hero.GetPos();
        Hold(host, Key.W, 0.5);
        // Half a second at these limits is a pace of 4 to 7 units a second.
        Assert.InRange((hero.GetPos() - start).Z, 2f, 3.5f);
        Assert.Same(hero.GetRootTrans(), Global.Instance!.CameraFollowTarget);

        hero.SetPos(0f, 0.2f, -33.5f);
        var knob = host.ScreenPointOf(SceneObject.FindAll<JoyStick>().Single().stickTouchRectT);
        // The stick is held down for the whole walk, because release is false.
        host.Drag(knob, knob + new Vector2(0f, -50f), release: false);
        host.StepSeconds(3);
        // At 4 units a second he would pass -45 in 3 s if nothing stood in his way. Ending short
        // of -42 shows that something stopped him, and passing -35 that he did walk.
        Assert.InRange(hero.GetPos().Z, -42f, -35f);
        Assert.True(hero.GetForward().Z < -0.9f);
    }

    [Fact]
    public void A_chest_gives_its_loot_once_and_the_sword_is_still_worn_after_a_restart()
    {
        using var runDir = new TempFolder();
        // Both rounds use the same folder. The second starts from the save of the first and walks
        // to the same chest again, so a chest that paid out twice would make the count 2.
        for (int run = 0; run < 2; run++)
        {
            using var host = new SampleHost("wilds", runDir);
            var hero = Hero(host);
            Run(host, "local chest = stage.level.chests[1]; hero.obj:SetPos(chest.x, 0, chest.z - 3)");
            // The hero was put 3 units in front of the chest and walks into its reach.
            Hold(host, Key.W, 1);
            Assert.Equal(1, Run<int>(host, "return bag.count('sword')"));
            Assert.NotNull(((SpriteInfo)hero.info!).equipWear!.GetEquip(EquipPart.WEAPON)?.GetRootTrans());

            Run(host, "require('app/progress').save(function() saved = true end)");
            // The save reports back through a callback. The host must not be disposed of before
            // that, or the next round might find no save.
            host.WaitFor(() => host.RunLua<bool>("return saved"));
        }
    }

    [Fact]
    public void A_potion_that_cannot_be_drunk_and_a_fall_are_told()
    {
        using var host = new SampleHost("wilds");
        host.PressKeys(Key.Digit5);
        Assert.Equal("No potions left. Monsters sometimes drop them.", Toast());

        // Toasts wait their turn.
        host.RunLua("require('game/bag').add('potion', 1)");
        // This lets the first message run out, so that the next one is not held back behind it.
        host.StepSeconds(3);
        host.PressKeys(Key.Digit5);
        Assert.Equal("You are not hurt.", Toast());

        host.StepSeconds(3);
        host.RunLua("require('screens/wilds').stage.hero:hurt(1000)");
        host.Step();
        Assert.Equal("You have fallen! You will come round at the camp, with your bag.", Toast());
        // A long one wraps, and keeps to the band between the plates at the top left and the buttons at the top right.
        Assert.InRange(((RectTransform)SceneObject.Find("Bar")!.Transform).Rect.Width, 100f, 440f);

        // Long messages are wrapped with line breaks, which are turned back into spaces to compare
        // the wording.
        static string Toast() => SceneObject.Find("Bar/Label")!.GetComponent<Text>()!.Value.Replace('\n', ' ');
    }

    [Fact]
    public void The_guide_line_leads_round_a_ruin_wall_and_not_through_it()
    {
        using var host = new SampleHost("wilds");
        // West of the ruin's west wall, with the goal in its court: the straight line crosses the wall.
        Run(host, """
            hero.untouchable = true
            hero.obj:SetPos(-12, 0.2, 24.5)
            Host.Game.LuaUtility.SetGuideArrow(stage.objects.guide_line, hero.obj:GetRootTrans(), 0, 0.35, 23)
            """);
        host.Step(2);

        var from = Hero(host).GetPos() + Vector3.Up * 0.5f;
        var arrow = SceneObject.FindAll<GuideLine>().Single().arrow;
        // The direction to the arrow is followed to twice its distance, so the check looks past
        // the arrow as well. Height is dropped to keep the ray level, half a unit above the hero's
        // feet.
        var towards = ((arrow.Position - from) * 2f).Flat;
        // A very short way would make the ray below meet nothing and prove nothing.
        Assert.True(towards.Length() > 0.5f);
        Assert.False(
            PhysicsQueries.Raycast(new(from, towards.Normalized), out _, towards.Length(), 1 << Const.LAYER_BIG_OBSTACLE, false),
            "The guide line runs into something that blocks the hero.");
    }

    [Fact]
    public void Under_a_card_the_keys_do_not_reach_the_game_and_messages_wait_for_it_to_close()
    {
        using var host = new SampleHost("wilds");
        host.RunLua("require('game/bag').add('potion', 1); require('screens/wilds').stage.hero:hurt(40)");
        // The card's scope stays in a global because a later call closes it.
        host.RunLua("card = require('app/scope').new(); require('ui/modal').hold(card)");

        host.PressKeys(Key.Digit5);
        host.RunLua("require('ui/toast').show('Behind the card')");
        host.StepSeconds(1);
        // The potion is still there and health is 100 - 40 = 60, so the key press did not get
        // through. The hero had to be hurt first, as a potion is refused at full health.
        Assert.Equal((1, 60), (host.RunLua<int>("return require('game/bag').count('potion')"),
            host.RunLua<int>("return require('screens/wilds').stage.hero.health")));
        Assert.NotEqual("Behind the card", Toast());

        host.RunLua("card:close()");
        host.Step();
        Assert.Equal("Behind the card", Toast());
        host.PressKeys(Key.Digit5);
        // The same key now works, which shows that it was the card that held it back.
        host.StepUntil(() => host.RunLua<int>("return require('game/bag').count('potion')") == 0);

        static string Toast() => SceneObject.Find("Bar/Label")!.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void A_monster_notices_the_hero_comes_to_him_is_marked_and_goes_home_when_he_is_far()
    {
        using var host = new SampleHost("wilds");
        // Sets the Lua global guard, which the scripts below use, and puts the hero about 6.3
        // units from its post (2 to the side and 6 in front).
        ApproachFirstGuard(host);
        host.StepUntil(() => Run<bool>(host, "return stage.target == guard and guard.obj:IsNear(hero.obj, 2)"));
        var guard = host.RunLua<Sprite>("return guard.obj");
        // Single also demands that there is just one mark in the scene.
        Assert.True(guard.IsNear(Assert.Single(SceneObject.FindAll<MarkFollowCheckee>()).Trans.Position, 0.5f));

        // The hero is moved back near his starting place, away from the guard, to make it give up.
        Run(host, "hero.obj:SetPos(stage.level.hero.x, 0.2, stage.level.hero.z - 3)");
        host.StepUntil(() => host.RunLua<bool>("return guard.state == 'wait'"));
        Assert.True(host.RunLua<bool>("return guard:distance(guard.post.x, guard.post.z) < 2"));
    }

    [Fact]
    public void A_monster_that_stands_inside_the_hero_steps_back_out()
    {
        using var host = new SampleHost("wilds");
        ApproachFirstGuard(host);
        // The monster must have come up and stopped before it is moved; placed earlier, it would
        // still be on its way to him.
        host.StepUntil(() => Run<bool>(host, "return guard.state == 'chase' and not guard.walking"));
        Run(host, "guard.obj:SetPos(hero:position())");

        host.StepSeconds(2);
        // From the monster's middle to the hero's body: its own body lies wholly outside his.
        float gap = Run<float>(host, "return U.GetReachDist(guard.obj, hero.obj:GetBodyCheckee())");
        // The distance runs from the monster's middle to the edge of the hero's body, so it has to
        // be at least the monster's own radius for the two not to overlap.
        Assert.True(gap >= host.RunLua<float>("return guard.obj:GetBodyRadius()"), $"It stands {gap} from him.");
    }

    [Fact]
    public void Every_monster_and_chest_can_be_walked_to_and_the_screen_can_be_left_and_entered_again()
    {
        using var host = new SampleHost("wilds");
        int characters = SceneObject.FindAll<SpriteInfo>().Count;
        Run(host, "require('app/screens').open('title')");
        host.WaitForScreen("title");
        // Nothing of the old screen may remain, or the count after the return would be too high.
        Assert.Empty(SceneObject.FindAll<ObjInfo>());

        host.RunLua("require('app/screens').open('wilds')");
        host.WaitForScreen("wilds");
        Assert.Equal(characters, SceneObject.FindAll<SpriteInfo>().Count);
        var path = new NavPath();
        Assert.All(SceneObject.FindAll<ObjInfo>(), place =>
        {
            Assert.True(NavQueries.FindPath(Hero(host).GetPos(), place.Trans.Position, path));
            // The path may end beside the place, since a chest or a body can keep its own middle
            // from being reached. Heights are left out of the distance.
            Assert.InRange((path.Corners[^1] - place.Trans.Position).Flat.Length(), 0f, 1.5f);
        });
    }

    /// <summary>Names the monster of the first post `guard`, and stands the hero a few steps from that post.</summary>
    private static void ApproachFirstGuard(SampleHost host) => Run(host, """
        local post = stage.level.monsters[1]
        for _, actor in pairs(actors.all) do if actor.post == post then guard = actor end end
        hero.obj:SetPos(post.x - 2, 0.2, post.z - 6)
        """);

    private static Sprite Hero(SampleHost host) => Run<Sprite>(host, "return hero.obj");

    private static void Run(SampleHost host, string source) => host.RunLua(Prelude + source);

    private static T Run<T>(SampleHost host, string source) => host.RunLua<T>(Prelude + source);

    private static void Hold(SampleHost host, Key key, double seconds)
    {
        InputQueue.KeyDown(key);
        host.StepSeconds(seconds);
        InputQueue.KeyUp(key);
        // One more step lets the game see the key go up before the test goes on.
        host.Step();
    }
}
