namespace Outpost.EndToEnd.Tests;

/// <summary>The scene "widgets" in a real window, worked by the X server's mouse and keyboard and judged by its pixels.</summary>
public sealed class WidgetWindowTests
{
    private const int BarLeft = 50, BarWidth = 348;

    [Fact]
    public void Widgets_follow_real_clicks_drags_and_typing()
    {
        using var display = new VirtualDisplay();
        using var runDirectory = new TempFolder();
        using var game =
            display.Play("--package", TestContent.SamplePackage, "--run-dir", runDirectory.Path, "--scene", "widgets");
        game.WaitFor(() => BarIsAt(0.4f), "the scene");

        display.Click(103, 104);
        game.WaitFor(() => BarIsAt(1f), "the button to fill the bar");

        display.Drag(384, 157, 144, 170);
        game.WaitFor(() => BarIsAt(0.25f), "the slider to set the bar");

        // The field writes into the title, so typing the middle panel's title makes the two look alike.
        display.Click(220, 328);
        display.Type("wrong");
        display.Send("key", "ctrl+a");
        display.Type("Text");
        game.WaitFor(TitlesMatch, "the typed title");

        display.Drag(200, 660, 200, 100);
        game.WaitFor(() => display.Look()[80, 645] is { R: > 180, G: < 110 }, "the red button at the end of the list");

        Assert.Equal(0, game.Quit());
        Assert.Empty(game.ErrorLines);

        bool BarIsAt(float fill) =>
            float.Abs(display.Look().Crop(BarLeft, 197, BarWidth, 1).Share(pixel => pixel.G > pixel.B + 50) - fill) < 0.02f;

        bool TitlesMatch()
        {
            var picture = display.Look();
            return picture.Crop(124, 30, 200, 40).ShareChangedFrom(picture.Crop(540, 30, 200, 40)) < 0.002f;
        }
    }
}
