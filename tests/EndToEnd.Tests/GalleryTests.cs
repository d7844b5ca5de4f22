/*
 * Visits the gallery's pages in one run, in the order of the sample's own Lua list, then goes back
 * to the title.
 */
using System.Text.RegularExpressions;

namespace Outpost.EndToEnd.Tests;

public sealed class GalleryTests
{
    private const int FirstRowY = 32, RowHeight = 28;

    [Fact]
    public void Every_page_opens_from_the_list_and_shows_something_with_no_error()
    {
        string list = File.ReadAllText(Path.Combine(Repository.Root, "sample/scripts/gallery/pages.lua"));
        // Each quoted word in the Lua file counts as a page, so the file must quote nothing else.
        string[] pages = [.. Regex.Matches(list, "\"(\\w+)\"").Select(match => match.Groups[1].Value)];
        Assert.NotEmpty(pages);

        using var sample = new SampleWindow().Start("gallery");
        foreach (var (index, page) in pages.Index())
        {
            int y = FirstRowY + index * RowHeight;
            // The first page opens with the gallery. For index 2 the click lands at y = 32 + 2 *
            // 28 = 88.
            if (index > 0) sample.Display.Click(100, y);
            sample.WaitForLog($"gallery page {page}");
            sample.WaitFor(() => sample.Display.Look()[190, y] is { R: < 90, B: > 190 }, $"the row of {page} to be marked");
        }

        sample.Display.Click(110, 684);
        sample.WaitForLog("screen title");
        sample.Quit();
    }
}
