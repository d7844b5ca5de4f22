/*
 * Follows the printed tutorial as a reader would: it takes the files and the one command out of
 * the Markdown page, writes the files to a temporary folder, runs the command and plays the
 * result. A change to the page's layout can therefore break the test as much as a change to the
 * game.
 */
using System.Text.RegularExpressions;

namespace Outpost.EndToEnd.Tests;

public sealed partial class FirstGameTests
{
    [Fact]
    public void The_walk_through_works_as_it_is_printed()
    {
        using var folder = new TempFolder();
        string page = File.ReadAllText(Repository.PathOf("docs/first-game.md"));
        foreach (Match file in PrintedFile().Matches(page)) folder.Write(file.Groups["path"].Value, file.Groups["text"].Value);
        string[] command = Arguments(Assert.Single(PrintedCommand().Matches(page)).Groups[1].Value);

        using var display = new VirtualDisplay();
        using var game = display.PlayThroughRun(command);
        game.WaitForLine("ready");
        Assert.Single(game.Lines, line => line.StartsWith("Packed "));
        game.WaitFor(() => display.Look()[520, 630] is { R: < 80, B: > 150 }, "the blue button");
        var cube = display.Look().Crop(520, 240, 240, 240);
        Assert.True(cube.Share(pixel => pixel.R > pixel.B + 40) > 0.2f);

        display.Click(640, 630);
        game.WaitFor(() => display.Look().Crop(520, 240, 240, 240).ShareChangedFrom(cube) > 0.03f, "the cube to turn");

        Assert.Equal(0, game.Quit());
        Assert.DoesNotMatch("(?m)^(error|exception): ", game.Output);

        // The files lie in the temporary folder, so words that start with mygame become paths
        // there; the others pass unchanged.
        string[] Arguments(string line) => [.. line.Split(' ').Select(word => word.StartsWith("mygame") ? folder[word] : word)];
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first fence that
    /// starts a line.
    /// </summary>
    [GeneratedRegex(@"^`(?<path>mygame/\S+)`\n```\w+\n(?<text>.*?)^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex PrintedFile();

    [GeneratedRegex(@"^\./run (.*)$", RegexOptions.Multiline)]
    private static partial Regex PrintedCommand();
}
