/*
 * Plays the title screen in a real window, finding buttons by the colour of a pixel at fixed
 * positions and following progress in the log. The second test needs two runs that share one run
 * folder, since the save of the first is what the second asks about.
 */
namespace Outpost.EndToEnd.Tests;

public sealed class TitleTests
{
    private static readonly (int X, int Y) NewGame = (200, 484), StartOver = (760, 440), TutorialSkip = (760, 656);

    [Fact]
    public void The_title_shows_its_scenery_and_menu_and_its_quit_button_ends_the_game()
    {
        using var sample = new SampleWindow().Start();

        sample.WaitFor(
            () => sample.Display.Look()[90, 470] is { R: > 200, G: > 100 and < 180, B: < 100 }, "the orange Play button");
        // Green scenery must fill between a fifth and four fifths of the window, so neither a
        // blank screen nor a plain green one passes.
        Assert.InRange(sample.Display.Look().Share(pixel => pixel.G > pixel.R + 20 && pixel.G > pixel.B + 20), 0.2f, 0.8f);

        sample.Display.Click(200, 620);
        // The game has to end through its own button; this also checks for exit code 0 and no
        // errors.
        sample.WaitForExit();
        Assert.Contains("App shutDown", sample.Log);
    }

    [Fact]
    public void A_new_game_replaces_the_save_only_once_the_player_has_confirmed_it()
    {
        using var sample = new SampleWindow().Start("wilds tutorial");
        sample.WaitFor(() => IsBlue(sample.Display.Look()[TutorialSkip.X, TutorialSkip.Y]), "the tutorial");
        sample.Display.Click(TutorialSkip.X, TutorialSkip.Y);
        sample.WaitFor(() => !IsBlue(sample.Display.Look()[TutorialSkip.X, TutorialSkip.Y]), "the tutorial to end");
        // Quitting before the save is written could leave the next run without a game to replace.
        sample.WaitForLog("progress saved");
        sample.Quit();

        // Start deletes the old log, so the later wait for the wilds cannot be met by the first
        // run's line.
        sample.Start();
        sample.Display.Click(NewGame.X, NewGame.Y);
        sample.WaitFor(() => IsRed(sample.Display.Look()[StartOver.X, StartOver.Y]), "the question");
        sample.Display.Send("key", "Escape");
        // The question must be seen to go, or the next wait could be met by the one already open.
        sample.WaitFor(() => !IsRed(sample.Display.Look()[StartOver.X, StartOver.Y]), "the question to go");

        sample.Display.Click(NewGame.X, NewGame.Y);
        sample.WaitFor(() => IsRed(sample.Display.Look()[StartOver.X, StartOver.Y]), "the question again");
        sample.Display.Click(StartOver.X, StartOver.Y);
        sample.WaitForLog("screen wilds");
        // The tutorial, which was done in the old game, is there again.
        sample.WaitFor(() => IsBlue(sample.Display.Look()[TutorialSkip.X, TutorialSkip.Y]), "the tutorial of a new game");
        sample.Quit();
    }

    private static bool IsBlue(Color32 pixel) => pixel.B > 180 && pixel.R < 120;

    /// <summary>
    /// The limits on green and blue keep white and orange pixels from counting as the red button.
    /// </summary>
    private static bool IsRed(Color32 pixel) => pixel.R > 190 && pixel.G < 120 && pixel.B < 120;
}
