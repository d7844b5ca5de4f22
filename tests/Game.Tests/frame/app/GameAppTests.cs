/*
 * Runs the whole game app in a test host, with Lua text as its scripts, and checks its life from
 * start to quit. Steps drive the scripts' Update and LateUpdate, and disposing of the host shuts
 * the app down. The save test runs two hosts in turn on one TempFolder, and settings on App or
 * Global are made before Start, which acts on them.
 */
using Engine.Canvas;
using Engine.Platform;

namespace Game.Tests;

public sealed class GameAppTests
{
    [Fact]
    public void The_scripts_run_from_start_to_exit_and_the_log_is_complete_after_quit()
    {
        using var runDir = new TempFolder();
        // The block ends the app before the file is read, so the lines written at quit are in it.
        using (var host = new GameHost(runDir))
        {
            host.Start("""
                local log = Host.Game.LuaUtility.DebuggerLog
                function Start() log("Start") end
                function Update(dt, unscaled) log(("Update %.2f %.2f"):format(dt, unscaled)) end
                function LateUpdate() log("LateUpdate") end
                function OnPause(paused) log("OnPause " .. tostring(paused)) end
                function Exit() log("Exit") end
                """);
            EngineLoop.SetPaused(true);
            Scene.Open("another");
            // Halves only the scaled time: the next Update gets 0.01 and 0.02, where the first got
            // 0.02 twice.
            Clock.TimeScale = 0.5f;
            host.Step();
        }
        // Comes after the shutdown and must leave no line; the expected list ends with "App
        // shutDown".
        Debugger.Log("after the end");

        string[] lines = File.ReadAllLines(runDir["Log/log"]);
        Assert.All(lines, line => Assert.Matches(@"^\d{4}/\d\d/\d\d \d\d:\d\d:\d\d:\d{3}:\[\d+\] \|\|\.\.\.", line));
        Assert.Equal(
            [
                "App start ============================>", "original version : 0.0.0", "game quality = 1",
                "support gles3.0 : False", "Load in zip", "lua start", "Start", "Update 0.02 0.02", "LateUpdate",
                "OnPause true", "Update 0.01 0.02", "LateUpdate", "Exit", "App shutDown",
            ],
            lines.Select(line => line.Split("||...")[1]).SkipWhile(line => !line.StartsWith("App start")));
    }

    /// <summary>
    /// "OUTP" and "前哨报告" have the right form. "OUT" is a letter short, "OUTÉ" is not plain ASCII,
    /// "OUTP" as a report tag is in the wrong script, and two bad tags give two warnings. Empty
    /// tags stay silent here.
    /// </summary>
    [Theory]
    [InlineData("OUTP", "前哨报告", 0)]
    [InlineData("", "", 0)]
    [InlineData("OUT", "前哨报告", 1)]
    [InlineData("OUTP", "OUTP", 1)]
    [InlineData("OUTÉ", "前哨报é", 2)]
    public void The_start_warns_of_each_signature_tag_that_lacks_its_form(string gameTag, string reportTag, int warnings)
    {
        using var host = new GameHost();
        (host.App.env!.gameSignTag, host.App.env.reportSignTag) = (gameTag, reportTag);
        host.Start();
        Assert.Equal(warnings, host.Log.Count(entry => entry is { Kind: LogKind.Warning, Message: var text } &&
            text.Contains("SignTag", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tags_that_are_not_set_are_told_of_at_the_first_request_and_once()
    {
        using var host = new GameHost();
        (host.App.env!.gameSignTag, host.App.env.reportSignTag) = ("", "");
        host.Start();
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains("SignTag", StringComparison.Ordinal));

        NetUtil.GameSign([], "");
        NetUtil.BiSign([], "");
        NetUtil.GameSign([], "");
        // Three requests but two warnings: one for each tag, none for the repeated GameSign.
        Assert.Equal(2, host.Log.Count(entry => entry is { Kind: LogKind.Warning, Message: var text } &&
            text.Contains("SignTag", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_commits_although_every_update_fails_and_loads_in_the_next_run()
    {
        using var runDir = new TempFolder();
        using (var first = new GameHost(runDir))
        {
            // The callback is set before the save starts. Update then fails in each frame, so the
            // save must finish without a working script loop.
            first.Start("""
                local saver = Host.Game.Saver.theInstance
                saver.saveCb = function(name, ok) saved = ok end
                saver:AddSave("slot", "level=7 前哨", false)
                saver:StartSave()
                function Update() error("broken") end
                """);
            first.WaitFor(() => first.RunLua<bool>("return saved == true"));
            Assert.All(first.TakeErrors(), error => Assert.Contains("broken", error));
        }

        // A new host on the same folder, started after the first has closed, must find the saved
        // text, Chinese characters included.
        using var second = new GameHost(runDir).Start("""
            local saver = Host.Game.Saver.theInstance
            saver.loadCb = function(name, text) loaded = text end
            saver:AddLoad("slot", false, false)
            saver:StartLoad()
            """);
        second.WaitFor(() => second.RunLua<bool>("return loaded ~= nil"));
        Assert.Equal("level=7 前哨", second.RunLua<string>("return loaded"));
    }

    [Fact]
    public void A_second_scene_singleton_neither_replaces_the_first_nor_clears_it()
    {
        using var host = new TestHost();
        var first = new SceneObject().AddComponent<Counted>();
        var second = new SceneObject().AddComponent<Counted>();
        host.Step();
        second.DestroyNow();
        Assert.Same(first, Counted.Instance);

        first.DestroyNow();
        Assert.Null(Counted.Instance);
        var third = new SceneObject().AddComponent<Counted>();
        EngineLoop.Shutdown();

        // The first lived through a step and was destroyed, so it got all three calls. The second
        // came while an instance stood and got none. The third was made after the last step, so
        // the shutdown quits it without a start.
        Assert.Equal(["init start quit ", "", "init quit "], new[] { first.Calls, second.Calls, third.Calls });
    }

    /// <summary>
    /// 1920 by 1080 is exactly 16:9 and so not wider. 1624 by 812 is 2:1, and its inset is 1624 *
    /// 22 / 812 = 44.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f)]
    [InlineData(1624, 812, 1f, 44f)]
    public void Only_a_screen_wider_than_16_to_9_matches_height_and_insets_the_roots(
        int width, int height, float match, float inset)
    {
        using var host = new GameHost();
        Screen.Resize(width, height);
        var canvas = SceneObject.CreateDormant("Canvas", typeof(RectTransform));
        canvas.AddComponent<UiCanvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // Differs from both expected values, so each case shows that the start has written it.
        scaler.MatchWidthOrHeight = 0.5f;
        var root = (RectTransform)SceneObject.CreateDormant("Root", typeof(RectTransform), canvas.Transform).Transform;
        root.Stretch();
        host.Global.canvasScalers = [scaler];
        host.Global.uiRoots = [root];

        host.Start("", canvas);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(inset, root.OffsetMin.X, 3);
        Assert.Equal(-inset, root.OffsetMax.X, 3);
    }

    private sealed class Counted : SingleBehavior<Counted>
    {
        public string Calls { get; private set; } = "";

        protected override void OnInit() => Calls += "init ";

        protected override void OnStart() => Calls += "start ";

        protected override void OnQuit() => Calls += "quit ";
    }
}
