/*
 * Plays the sample game headlessly and checks its overhead bars, damage numbers and tutorial.
 * Scripts reach the running stage through the Lua prefix in Stage, while clicks and drags go in as
 * screen input. The tutorial test runs the game twice on one folder: EndTutorial finishes the
 * lesson in the given way, the progress is saved, and a second host must start without it.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class SampleHudTests
{
    private const string Stage = "local stage = require('screens/wilds').stage; ";

    private static bool IsTeaching => SceneObject.Find("Card/Caption") is not null;

    [Fact]
    public void A_wounded_hero_has_a_bar_and_a_number_until_he_is_healed()
    {
        using var host = new SampleHost("wilds");
        var layer = host.WaitForObject("App/WorldCanvas/Panels");
        host.RunLua(Stage + "stage.hero:hurt(25)");
        host.Step(3);
        Assert.Equal("25", layer.GetComponentInChildren<BubbleItemCfg>()!.lable!.Value);
        // 25 of 100 health lost leaves a fill of 0.75.
        Assert.Equal(0.75f, layer.GetComponentInChildren<ColorChange>()!.GetComponent<Image>()!.FillAmount);

        host.RunLua(Stage + "stage.hero:heal(99)");
        Assert.Null(layer.GetComponentInChildren<SpriteBar>());

        // The hero is hurt again so that a bar is up when the screen closes. The layer outlives
        // the screen, so a bar left behind would be found in it after the return.
        host.RunLua(Stage + "stage.hero:hurt(1); require('app/screens').open('title')");
        host.WaitForScreen("title");
        host.RunLua("require('app/screens').open('wilds')");
        host.StepUntil(() => layer.GetComponentInChildren<BarManager>() is not null);
        Assert.Null(layer.GetComponentInChildren<SpriteBar>());
    }

    [Fact]
    public void A_bars_timed_displays_end_by_themselves()
    {
        using var host = new SampleHost("gallery overhead");
        host.StepUntil(() => SceneObject.FindAll<SpriteBar>().Count > 0);
        var bar = SceneObject.FindAll<SpriteBar>()[0];
        bar.PlayOp(2f);
        bar.PlayRepair(2f, "axe");
        bar.PlayArrowLoading(1f, isLeft: true);
        host.StepSeconds(0.5);
        // Half a second into 2 s is a fill of 0.25; the tolerance allows for whole frames.
        Assert.Equal(0.25f, bar.opContainer!.Transform.Find("Fill")!.GetComponent<Image>()!.FillAmount, 0.03f);
        // Pointing left is done by mirroring the arrow. Its travel animation waits until the 1 s
        // of loading is over.
        Assert.Equal((-1f, false), (bar._arrowFore!.LocalScale.X, bar._arrowTavrelAnimation!.Tween!.IsPlaying));

        // This brings the total to 2.1 s, just past the two displays of 2 s.
        host.StepSeconds(1.6);
        Assert.False(bar.opContainer.ActiveSelf || bar.repairContainer!.ActiveSelf);
        Assert.True(bar._arrowTavrelAnimation.Tween.IsPlaying);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("quick clicks")]
    [InlineData("a blow")]
    [InlineData("waiting")]
    [InlineData("doing as told")]
    public void The_tutorial_ends_and_is_remembered_by(string way)
    {
        using var runDir = new TempFolder();
        // The block disposes of the first host before the second one opens the same folder.
        using (var host = new SampleHost("wilds tutorial", runDir))
        {
            host.WaitForObject("Mask/Hint");
            EndTutorial(host, way);
            host.RunLua("require('app/progress').save(function() saved = true end)");
            // Saving finishes later through a callback, so the Lua global is polled before the
            // host goes away.
            host.WaitFor(() => host.RunLua<bool>("return saved"));
        }

        using var again = new SampleHost("wilds tutorial", runDir);
        // A second gives the tutorial time to appear if it were going to.
        again.StepSeconds(1);
        Assert.False(IsTeaching);
    }

    [Fact]
    public void The_game_can_be_paused_under_the_tutorials_mask()
    {
        using var host = new SampleHost("wilds tutorial");
        host.WaitForObject("Mask/Hint");
        host.Click(host.RunLua<Component>("return require('menus/pause').button"));
        host.StepUntil(() => Clock.TimeScale == 0f, maxFrames: 30);
    }

    private static void EndTutorial(SampleHost host, string way)
    {
        switch (way)
        {
            case "skip": host.Click("Card/Skip"); break;
            case "a blow": host.RunLua(Stage + "stage.hero:hurt(1)"); break;
            case "waiting": host.StepSeconds(46); break;
            case "quick clicks":
                for (int i = 0; i < 6; i++) host.Click(new Vector2(640f, 400f));
                break;
            default:
                // The stick stays held while the hero walks to the camp's chest. It is let go at
                // the point where the drag ended, and the slash completes the lesson.
                host.Drag(new Vector2(140f, 130f), new Vector2(200f, 190f), release: false);
                host.StepUntil(() => host.RunLua<bool>("return require('app/progress').section('chests').camp"), maxFrames: 90);
                host.Release(new Vector2(200f, 190f));
                host.Click("Slash");
                host.StepSeconds(1);
                break;
        }
        Assert.False(IsTeaching);
    }
}
