namespace Outpost.EndToEnd.Tests;

public sealed class FogOfWarTests
{
    // The minimap is centred on the hero, with north up and about 3.2 pixels to a unit. He sees 9 units far.
    private const int MinimapX = 1174, MinimapY = 104;

    [Fact]
    public void The_stick_walks_the_hero_into_the_fog_and_what_he_explored_is_kept_for_the_next_run()
    {
        using var sample = new SampleWindow().Start();
        sample.Display.Click(200, 470);
        sample.WaitForLog("screen wilds");
        sample.WaitFor(() => IsOpen(north: -4), "open ground round the hero");
        Assert.False(IsOpen(north: 14) || IsOpen(north: -19));
        Assert.InRange(FogInView(), 0.05f, 0.6f);

        sample.Display.Press(140, 590);
        sample.Display.MoveTo(140, 520);
        sample.WaitFor(() => IsOpen(north: -19), "the camp to fall behind the hero");
        sample.Display.Release();
        sample.WaitFor(() => IsOpen(north: 5), "the fog to open before him");
        sample.Quit();
        Assert.True(File.Exists(sample.RunDir["FowPicture/1"]));

        sample.Start("wilds");
        sample.WaitFor(() => IsOpen(north: 14), "the way that he walked in the first run");
        Assert.False(IsOpen(north: -19));
        sample.Quit();

        // Grass and earth are less blue than green; the fog is more so.
        bool IsOpen(int north) =>
            sample.Display.Look()[MinimapX, MinimapY - (int)(north * 3.2f)] is var pixel && pixel.G > pixel.B + 20;

        float FogInView() => sample.Display.Look().Share(pixel => pixel.B > pixel.G + 10 && pixel.B < 150);
    }
}
