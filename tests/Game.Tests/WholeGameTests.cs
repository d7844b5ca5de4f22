/*
 * Plays the game from first launch to victory in one test, then launches it again to see that
 * progress was kept. Each step looks at the screen objects or asks the Lua code for the state,
 * then acts through clicks and drags and lets frames pass. The waits between actions matter, since
 * buttons and screens appear only some frames after the click that brings them.
 */
using Engine.Canvas;
using Engine.Navigation;
using Engine.Rendering;

namespace Game.Tests;

/// <summary>
/// Plays the sample as a newcomer with a mouse would. It reads the game to know where to point, and only points.
/// </summary>
public sealed class WholeGameTests : IDisposable
{
    /// <summary>
    /// Declared local so that the test's own queries add no globals, which AssertNoStrayGlobals
    /// would report.
    /// </summary>
    private const string Wilds = "local stage = require('screens/wilds').stage; ";
    private const string Peak = "local stage = require('screens/battle').stage; ";
    private const float StickReach = 56f;
    private static readonly Vector2 StickCentre = new(140f, 130f);

    /// <summary>
    /// Shared by both launches, so the second one finds what the first has saved.
    /// </summary>
    private readonly TempFolder runDir = new();
    private SampleHost host;

    public WholeGameTests() => host = new SampleHost("", runDir);

    /// <summary>
    /// Empty both when the label is missing and when it has no text.
    /// </summary>
    private static string NextStep => SceneObject.Find("NextStep/Label")?.GetComponent<Text>()!.Value ?? "";

    public void Dispose()
    {
        // The host goes first, as it runs out of the folder deleted next.
        host.Dispose();
        runDir.Dispose();
    }

    [Fact]
    public void The_game_is_won_from_its_first_launch_and_continued_after_a_restart()
    {
        Press("Skip");
        Press("Play");
        host.WaitForScreen("wilds");
        GatherAndFight();

        SailTo("home", "home");
        BuildARoom();
        Assert.Equal("Open the map and sail to Goblin Peak", NextStep);

        SailTo("peak", "battle");
        BeatTheHorde();
        Press("Onward");
        Assert.InRange(Clock.Time, 0f, 300f);
        AssertNoStrayGlobals();
        Press("Pause", "Quit");
        host.WaitFor(() => EngineLoop.QuitRequested);
        // The first game has to be closed before another host starts on the same folder.
        host.Dispose();

        host = new SampleHost("", runDir);
        Assert.Equal("Continue", SceneObject.Find("Play/Label")!.GetComponent<Text>()!.Value);
        Press("Play");
        host.WaitForScreen("home");
        Assert.Single(BuilderHelper.Instance!.placeMgr!.ceils);
        Assert.Equal("", NextStep);
    }

    private void GatherAndFight()
    {
        for (int decision = 0; !NextStep.Contains("sail home"); decision++)
        {
            // Turns an endless loop into a failure that names the hint at which the player got
            // stuck.
            Assert.True(decision < 1000, $"Stuck at: {NextStep}");
            // The lesson asks for a slash even when no target is near, and walking on would not
            // satisfy it.
            bool lessonWantsAttack = SceneObject.FindAll<Text>().Any(text => text.Value.Contains("to attack"));
            if (lessonWantsAttack || host.RunLua<bool>(Wilds + "return stage.target ~= nil")) Press("Slash");
            else StepAlongTheGuideLine();
        }
        Assert.True(host.RunLua<bool>("return require('app/progress').section('tutorial').done"));
        Assert.True(host.RunLua<int>("return require('game/bag').count('gold')") > 10, "Monsters have dropped nothing.");
    }

    // The horde comes to the hero, so he stands and slashes at the nearest.
    private void BeatTheHorde()
    {
        for (int decision = 0; !SceneObject.FindAll<Button>().Exists(button => button.Name == "Onward"); decision++)
        {
            Assert.True(decision < 1000, "The horde is still there.");
            if (host.RunLua<bool>(Peak + "return stage.target ~= nil")) Press("Slash");
            else host.Step(10);
        }
    }

    private void StepAlongTheGuideLine()
    {
        var hero = host.RunLua<Transform>(Wilds + "return stage.hero.obj:GetRootTrans()")!.Position;
        Vector3 goal =
            new(host.RunLua<float>(Wilds + "return stage.goal.x"), 0f, host.RunLua<float>(Wilds + "return stage.goal.z"));
        // Planned anew at each decision from where the hero now stands, so drifting off the line
        // corrects itself.
        var path = new NavPath();
        NavQueries.FindPath(hero, goal, path);
        // Corners within 0.6 of the hero are skipped, as they count as reached; with none further
        // off, he heads for the goal.
        var corner = path.Corners.ToArray().FirstOrDefault(point => (point - hero).XZ.Length() > 0.6f, goal);
        // World x and z become screen x and y, so a corner straight along +x puts the thumb at
        // (196, 130).
        var thumb = StickCentre + (corner - hero).XZ.Normalized * StickReach;

        host.Drag(StickCentre, thumb, steps: 2, release: false);
        host.Step(3);
        host.Release(thumb);
    }

    private void SailTo(string island, string screen)
    {
        host.Click("Map");
        host.WaitForScreen("map");
        // A newly opened island is shown and chosen by itself.
        host.StepSeconds(5);
        // Projects the island's place in the world to the point on the screen where a player would
        // click it.
        host.Click(Camera.Main!.WorldToScreenPoint(SceneObject.Find($"run/{island}")!.Transform.Position).XY);
        Press("Go");
        host.WaitForScreen(screen);
    }

    private void BuildARoom()
    {
        // The order matters, for each Place acts on the card pressed before it, and the third card
        // is placed three times. A single entry in ceils shows that the pieces made one room.
        Press("Build", "Card1", "Place", "Card3", "Place", "Card2", "Place", "Place", "Place", "Done");
        Assert.Single(BuilderHelper.Instance!.placeMgr!.ceils);
    }

    private void AssertNoStrayGlobals()
    {
        using var bare = new Lua.LuaState();
        // Leaves out what a fresh Lua state defines by itself, so only names added by the game
        // remain. They are sorted because Lua gives pairs in no fixed order.
        var added = host.Interpreter().Globals.Pairs<string, object>().Select(global => global.Key)
            .Except(bare.Globals.Pairs<string, object>().Select(global => global.Key));
        Assert.Equal(["Exit", "LateUpdate", "OnPause", "Start", "Update"], added.Order());
    }

    private void Press(params string[] buttons)
    {
        foreach (string name in buttons)
        {
            Button? button = null;
            // Searched again on each poll, as the button may not exist until a screen has opened.
            host.WaitFor(() => (button = SceneObject.FindAll<Button>().Find(found => found.Name == name)) is not null);
            host.Click(button!);
            // Play and Go change the screen, and their callers wait for the new one themselves;
            // other buttons get 30 frames to take effect.
            host.Step(name is "Play" or "Go" ? 0 : 30);
        }
    }
}
