namespace Outpost.EndToEnd.Tests;

public sealed class TitleTests
{
    [Fact]
    public void The_title_shows_its_scenery_and_menu_and_its_quit_button_ends_the_game()
    {
        using var sample = new SampleWindow().Start();

        sample.WaitFor(
            () => sample.Display.Look()[90, 470] is { R: > 200, G: > 100 and < 180, B: < 100 }, "the orange Play button");
        Assert.InRange(sample.Display.Look().Share(pixel => pixel.G > pixel.R + 20 && pixel.G > pixel.B + 20), 0.2f, 0.8f);

        sample.Display.Click(200, 620);
        sample.WaitForExit();
        Assert.Contains("App shutDown", sample.Log);
    }
}
