/*
 * Builds very small games from text, packs them with the program itself, runs them and compares
 * what reaches the terminal. The last test runs the sample instead, whose notes belong in the log
 * file and not on the terminal.
 */
namespace Outpost.EndToEnd.Tests;

/// <summary>What the terminal shows a game's author: each mistake once, and nothing that they did not ask for.</summary>
public sealed class NewcomerTests : IDisposable
{
    /// <summary>
    /// The scene that each packed game starts with. The comma after the last object is accepted by
    /// the packer, since Pack demands exit code 0.
    /// </summary>
    private const string Scene = """
        { "objects": {
          "App": { "GameApp": {}, "Global": {}, "BundleLoader": {}, "GameObjPool": {}, "Game.ViewLocator": { "layers": ["/Canvas", "/Canvas"] } },
          "Canvas": { "UiCanvas": {}, "CanvasScaler": {} },
          "Camera": { "position": [0, 2, -4], "Camera": {} },
        } }
        """;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_missing_panel_and_an_error_in_every_frame_are_told_once_each()
    {
        // The script asks for panel/hudd, while Pack writes only panel/hello, which the warning
        // then offers as the nearest. Update fails in each frame, and it must stay on the third
        // line, because the expected messages name main.lua:3.
        string package = Pack("""
            local U = Host.Game.LuaUtility
            function Start() U.LoadView("hudd", nil, false) end
            function Update() local hud = nil; hud.hp = 1 end
            """);

        using var run = ChildProcess.Outpost(["--package", package, "--run-dir", folder["run"], "--headless", "--frames", "60"]);

        Assert.Equal(1, run.WaitForExit());
        // The whole output is compared, in order. Of the 60 frames, the first prints the error
        // with its traceback and the other 59 are summed up in the last line.
        Assert.Equal(
            [
                "warning: panel/hudd.assetbundle not find: the content has no panel/hudd. The nearest: panel/hello.",
                "error: scripts/app/main.lua:3: attempt to index a nil value (local 'hud')",
                "stack traceback:",
                "\tscripts/app/main.lua:3: in function 'Update'",
                "the same error 59 more times: scripts/app/main.lua:3: attempt to index a nil value (local 'hud')",
            ],
            run.Lines);
    }

    [Fact]
    public void A_window_without_a_sound_card_or_a_session_says_only_that_it_is_silent()
    {
        string package = Pack("function Start() end");
        using var display = new VirtualDisplay();

        using var run = ChildProcess.Outpost(
            ["--package", package, "--run-dir", folder["run"], "--fixed-clock", "--frames", "30"], display.Name,
            ("SDL_AUDIO_DRIVER", null!), ("XDG_RUNTIME_DIR", null!));

        Assert.Equal(0, run.WaitForExit());
        // All also holds for an empty list, so a run that prints nothing passes too.
        Assert.All(run.Lines, line => Assert.StartsWith("There is no sound device, so the game runs silently", line));
    }

    [Fact]
    public void A_developers_run_shows_a_script_error_over_the_game()
    {
        string package = Pack("function Start() error('the well is dry') end");
        using var display = new VirtualDisplay();

        using var run = ChildProcess.Outpost(
            ["--package", package, "--run-dir", folder["run"], "--fixed-clock", "--frames", "20", "--screenshot", folder["shot.png"]],
            display.Name);

        Assert.Equal(1, run.WaitForExit());
        var picture = Picture.Load(folder["shot.png"]);
        // The panel's red at the top left, where its first line starts; the camera's clear colour below it.
        Assert.All(new[] { picture[4, 4], picture[picture.Width - 4, 30] }, pixel => Assert.True(pixel.R > 2 * pixel.G, $"{pixel}"));
        // The bottom middle must not be red, which shows that the panel leaves part of the game in
        // view.
        var below = picture[picture.Width / 2, picture.Height - 4];
        Assert.False(below.R > 2 * below.G, $"{below}");
    }

    [Theory]
    [InlineData(null, "lua start")]
    [InlineData("gallery recycling", "awake")]
    [InlineData("gallery carousels", "Center Item Index:")]
    public void The_sample_prints_nothing_and_its_notes_go_to_the_log_file(string? screen, string note)
    {
        // Without a start file the sample opens its default screen, which is the null row's case.
        if (screen is not null) folder.Write("run/start", screen);

        using var run = ChildProcess.Outpost(
            ["--package", TestContent.SamplePackage, "--run-dir", folder["run"], "--headless", "--fixed-clock", "--frames", "90"]);

        Assert.Equal(0, run.WaitForExit());
        Assert.Empty(run.Lines);
        string log = File.ReadAllText(folder["run/Log/log"]);
        Assert.Contains(note, log);
        // This is how a line of a .NET stack trace begins, so an exception that was only logged
        // fails the test as well.
        Assert.DoesNotContain("\n   at ", log);
    }

    /// <summary>
    /// Writes a game of one scene, one panel and the given main script into the test's folder,
    /// packs it and returns the archive's path. A second call in the same test would overwrite the
    /// first game.
    /// </summary>
    private string Pack(string main)
    {
        folder.Write("game/scenes/start.json", Scene);
        folder.Write("game/panel/hello.json", """{ "rect": "Stretch" }""");
        folder.Write("game/scripts/app/main.lua", main);
        using var pack = ChildProcess.Outpost(["pack", folder["game"], folder["game.zip"]]);
        // The packer's output is the assertion's message, so a failed pack explains itself.
        Assert.True(pack.WaitForExit() == 0, pack.Output);
        return folder["game.zip"];
    }
}
