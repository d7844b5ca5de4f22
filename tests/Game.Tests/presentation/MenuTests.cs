/*
 * Plays through the sample with clicks and keys as a user would, and checks the state that menus
 * leave behind: time scale, blur, quality, sound and saved progress. Cards take some frames to
 * change, so the tests wait for an object of the next card before they go on. Tests about saved
 * data run two hosts one after the other on one run folder, and the first is disposed before the
 * second starts.
 */
using Engine.Canvas;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Presentation;

/// <summary>The sample's pause menu, settings and intro.</summary>
public sealed class MenuTests
{
    [Fact]
    public void Escape_pauses_backs_out_of_the_settings_one_step_at_a_time_and_resumes()
    {
        using var host = new SampleHost("wilds");

        host.PressKeys(Key.Escape);
        host.Click("Card/Settings");
        host.WaitForObject("Card/Done");
        host.PressKeys(Key.Escape);
        // One press of Escape leads from the settings to the pause card and not into the game, so
        // time must still stand at 0.
        host.WaitForObject("Card/Resume");
        Assert.Equal(0f, Clock.TimeScale);

        host.PressKeys(Key.Escape);
        host.Step(3);
        Assert.Equal((1f, null), (Clock.TimeScale, SceneObject.Find("Card/Resume")));

        host.Click("Pause");
        host.Click("Card/Title");
        host.WaitForScreen("title");
        // The pause had set the time scale to 0. Leaving for the title without resuming has to
        // restore it, or the title's scaled time would stand still.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void The_blur_stays_under_the_settings_and_what_follows_the_world_hides_while_paused()
    {
        using var host = new SampleHost("wilds");
        var veil = SceneObject.FindAll<Veilsoft>().Single();
        var overhead = SceneObject.Find("Arrows")!.GetComponentInParent<CanvasGroup>()!;

        host.Click("Pause");
        host.Click("Card/Settings");
        host.WaitForObject("Card/Done");
        // The veil must stay on while the settings replace the pause card, and the group around
        // the arrows is hidden by its alpha.
        Assert.Equal((true, 0f), (veil.Enabled, overhead.Alpha));
        var rate = SceneObject.Find("Card/Fps")!.GetComponent<Text>()!;
        // The text is empty at first and fills in while the game is paused, so the count must not
        // depend on scaled time.
        host.WaitFor(() => rate.Value != "");
        Assert.Matches("^[0-9]+ frames a second$", rate.Value);

        host.Click("Card/Done");
        host.Click("Card/Resume");
        host.Step(3);
        Assert.Equal((false, 1f), (veil.Enabled, overhead.Alpha));
    }

    [Fact]
    public void Settings_apply_at_once_and_survive_quitting_from_the_pause_menu()
    {
        using var runDir = new TempFolder();
        using (var host = new SampleHost("wilds", runDir))
        {
            host.Click("Pause");
            host.Click("Card/Settings");
            host.Click("Card/Low");
            host.Click("Card/Effects");
            host.Click("Card/Music");
            host.Click("Card/Done");
            // The choices are checked before quitting to show that they apply at once, and again
            // in the second host to show that they were read back from the folder.
            AssertChoicesHold();
            host.Click("Card/Quit");
            // The host must run until the quit is requested; disposing it right after the click
            // could cut the quitting short.
            host.WaitFor(() => EngineLoop.QuitRequested);
        }

        using var again = new SampleHost("title", runDir);
        AssertChoicesHold();
        again.Click("Settings");
        Assert.True(again.WaitForObject("Card/Low").GetComponent<Toggle>()!.IsOn);

        // It reads global state and no particular host, so it serves both runs. Effects are muted
        // while the music plays on at half volume, which shows that the two settings are separate.
        static void AssertChoicesHold()
        {
            var sound = SoundAgent.Instance!;
            Assert.Equal((ShadowQuality.Off, true, false), (Quality.Shadows, sound.isSoundMute, Application.Shell.IsFullScreen));
            Assert.Equal(0.5f, sound.bg.source.Volume, 0.02f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_plays_on_the_first_launch_only_and_can_be_skipped(bool skips)
    {
        using var runDir = new TempFolder();
        // With an empty screen name the sample picks its own first screen, which is what makes the
        // intro depend on the saved progress.
        using (var first = new SampleHost("", runDir))
        {
            Assert.NotNull(SceneObject.Find("Movie/Picture"));
            float start = Clock.Time;
            if (skips) first.Click("Skip");
            first.WaitFor(() => SceneObject.Find("Skip") is null);
            // Both directions are tested: a skipped intro is gone within a second, and one that is
            // left alone lasts at least that long.
            Assert.Equal(skips, Clock.Time - start < 1f);
            first.Click("Menu/Quit");
            first.WaitFor(() => EngineLoop.QuitRequested);
        }

        using var second = new SampleHost("", runDir);
        Assert.Null(SceneObject.Find("Movie/Picture"));
    }

    [Fact]
    public void A_saved_game_that_cannot_be_read_is_said_so_and_the_intro_plays_again()
    {
        using var runDir = new TempFolder();
        using (var store = new GameHost(runDir).Start())
        {
            bool? isSaved = null;
            Saver.Instance.saveCb = (_, ok, _) => isSaved = ok;
            // The JSON breaks off inside "true". It is stored through the saver with its checksum,
            // so reading fails on the text itself and not on a missing file.
            Saver.Instance.AddSave("progress", "{\"intro\":{\"seen\":tr", hasMd5: true);
            Saver.Instance.StartSave();
            // The save reports back through the callback, and the store must run until then,
            // before its host is disposed and the game reads the folder.
            store.WaitFor(() => isSaved is not null);
        }

        using var game = new SampleHost("", runDir);

        Assert.Contains(game.Log, entry => entry.Message.StartsWith("The saved progress cannot be read"));
        Assert.NotNull(SceneObject.Find("Movie/Picture"));
    }
}
