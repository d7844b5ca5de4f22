namespace Outpost.EndToEnd.Tests;

public sealed class FinaleTests
{
    [Fact]
    public void The_hero_lands_at_the_peak_with_his_health_and_his_skills()
    {
        using var sample = new SampleWindow().Start("battle finale");

        // His health bar at the top left and the slash button at the bottom right, which the armies' show has neither of.
        sample.WaitFor(() => sample.Display.Look()[100, 35] is { R: > 150, G: < 90, B: < 90 }, "the hero's health bar");
        sample.WaitFor(() => sample.Display.Look()[1120, 615] is { B: > 100 } pixel && pixel.B > pixel.R, "the slash button");
        sample.Quit();
    }
}
