/*
 * Leaves the map once by key and once by button, checking through the log that the wilds follow.
 */
namespace Outpost.EndToEnd.Tests;

public sealed class MapTests
{
    private static readonly (int X, int Y) Close = (1228, 52);

    [Fact]
    public void The_map_closes_by_its_button_and_by_Escape_and_goes_back_ashore()
    {
        using var sample = new SampleWindow().Start("map");
        sample.Display.Send("key", "Escape");
        sample.WaitForLog("screen wilds");

        sample.Display.Click(975, 43);
        // The count runs from the start of the log, which already holds the first opening.
        sample.WaitForLog("screen map", times: 2);
        sample.Display.Click(Close.X, Close.Y);
        sample.WaitForLog("screen wilds", times: 2);
        sample.Quit();
    }
}
