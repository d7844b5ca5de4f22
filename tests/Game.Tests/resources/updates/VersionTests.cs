/*
 * Checks version numbers and the update manifest that decides which package to fetch next. X_VER
 * is tested alone for reading, counting up and comparing, and then VersionMan loads manifest text
 * through a temporary folder and is asked for the next step and the total size. The last test
 * compares its answers with a direct search over seeded random manifests. Tests go through Load,
 * which must succeed before a query means anything.
 */
namespace Game.Tests;

public sealed class VersionTests : IDisposable
{
    /// <summary>
    /// The pair 1.0.0-1.0.3 stands twice, and the first line has to win: the size expected from
    /// 1.0.0 is 350, not 999 and not 100 + 300.
    /// </summary>
    private const string Chain = "Version: 1.0.3\n1.0.0-1.0.1 100\n1.0.1-1.0.3 300\n1.0.0-1.0.3 350\n1.0.0-1.0.3 999\n";

    private readonly TempFolder folder = new();
    private readonly VersionMan versions = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("1.0.10", "1.0.10")]
    [InlineData(" 1 . +02 . 3 ", "1.2.3")]
    [InlineData("1.2", "-1.8.9")]
    [InlineData("1.2.3.4", "-1.8.9")]
    [InlineData("1.x.3", "1.-1.9")]
    public void A_text_is_read_up_to_its_first_fault(string text, string expected)
    {
        // Starting from 7.8.9 shows which parts were written: "1.x.3" gives 1.-1.9, so the faulty
        // part becomes -1 and the 9 after it is untouched.
        var version = new X_VER(7, 8, 9);
        Assert.Equal(!expected.Contains('-'), version.FromStr(text));
        Assert.Equal(expected, version.ToString());
    }

    [Theory]
    [InlineData("1.2.9", 10, "1.3.0")]
    [InlineData("1.9.9", 10, "2.0.0")]
    [InlineData("1.0.255", 1000, "1.1.0")]
    [InlineData("1.0.12", 10, "1.0.13")]
    [InlineData("-1.0.0", 10, "-1.0.0")]
    public void Counting_up_carries_at_the_limit(string from, int max, string expected)
    {
        // A part carries when it reaches the limit exactly: 9 becomes 10 and carries, while 12 is
        // already past 10 and becomes 13. After 255 it carries even under a limit of 1000, and an
        // invalid version stays as it is.
        var version = new X_VER(from);
        version.Inc(max);
        Assert.Equal(expected, version.ToString());
    }

    [Theory]
    [InlineData("1.0.10", "1.0.9", 1)]
    [InlineData("1.2.3", "1.3.0", -1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("2.0.0", null, 0)]
    public void Versions_compare_by_number(string first, string? second, int expected) =>
        Assert.Equal(expected, Patch.CompareVer(first, second));

    /// <summary>
    /// A url marks a whole package, which is chosen even though its start, 1.5.0, lies beyond
    /// 1.0.0. Sizes add up along the chain, 5 + 350 = 355, and a chain that stops short of the
    /// latest version gives -1.
    /// </summary>
    [Theory]
    [InlineData("", "1.0.0", "1.0.0-1.0.3.zip", 350)]
    [InlineData("", "1.0.2", "1.0.1-1.0.3.zip", 300)]
    [InlineData("", "1.0.3", null, 0)]
    [InlineData("", "0.9.0", null, -1)]
    [InlineData("0.9.0-1.0.0   5  junk", "0.9.0", "0.9.0-1.0.0.zip", 355)]
    [InlineData("0.8.0-0.8.5 5", "0.8.0", "0.8.0-0.8.5.zip", -1)]
    [InlineData("0.9.0-1.0.0\t5\n0.9.0-1.0.0 big\n0.9.0-1.0 5\n0.9.0-1.0.0-1.0.1 5", "0.9.0", null, -1)]
    [InlineData("1.5.0-1.9.0 url=a\n1.5.0-2.0.0 url=b 1", "1.0.0", "1.5.0-2.0.0.zip", 0)]
    public void The_next_step_is_a_whole_package_or_the_longest_from_the_nearest_start(
        string moreLines, string from, string? step, long size)
    {
        Assert.True(Load(Chain + moreLines));
        Assert.Equal(step, versions.FindVersionPair(new(from))?.GenZipFileName());
        Assert.Equal(size, versions.CalcSize(new(from), versions.LatestVer));
    }

    [Fact]
    public void The_other_lines_are_taken_as_they_stand()
    {
        Assert.False(versions.LoadVersions(folder["missing"]));
        Assert.False(Load("<html>Version:1.0.0</html>"));

        // The blank after a colon is kept, so " 1.0.0" does not disable "1.0.0". The unreadable
        // version makes the latest one invalid, yet loading still succeeds.
        Assert.True(Load("Disable: 1.0.0||1.0.1\r\nDisable:\r\nExtra: a|b\r\nVersion:1.0.2\r\nVersion:soon\r\nExtra:unread"));
        Assert.True(versions.LatestVer.IsInvalid);
        Assert.Equal(" a|b", versions.extra);
        Assert.Equal((false, true), (versions.IsVersionUpdateDisable("1.0.0"), versions.IsVersionUpdateDisable("1.0.1")));
    }

    // The plain way: every step is looked at for every version.
    [Fact]
    public void Any_file_leads_the_way_that_a_walk_through_all_its_steps_finds()
    {
        var random = new Random(5);
        for (int file = 0; file < 200; file++)
        {
            // Only 36 versions are possible, so duplicates and ties come up often.
            X_VER Any() => new(random.Next(2), random.Next(3), random.Next(6));
            var lines = Enumerable.Range(0, random.Next(1, 30)).Select(_ =>
                $"{Any()}-{Any()} " + (random.Next(8) == 0 ? $"url=p{random.Next(3)}" : $"{random.Next(1, 9)}")).ToList();
            Assert.True(Load($"Version:{Any()}\n" + string.Join('\n', lines)));
            var steps = lines.Select(line =>
            {
                var pair = new VER_PAIR();
                return pair.FromStr(line) ? pair : null;
            }).OfType<VER_PAIR>().ToList();

            for (int query = 0; query < 20; query++)
            {
                var from = Any();
                // MaxBy keeps the first of equal keys, which matches the rule that the earlier
                // duplicate wins.
                var bundle = steps.Where(pair => pair.isBundle && pair.verTo > from).MaxBy(pair => pair.verTo);
                var expected = !(from < versions.LatestVer) ? null : bundle
                    ?? steps.Where(pair => pair.verTo > from && !(pair.verFrom > from)).MaxBy(pair => (pair.verFrom, pair.verTo));
                Assert.Equal(Describe(expected), Describe(versions.FindVersionPair(from)));
            }
        }

        static string Describe(VER_PAIR? pair) => pair is null ? "none" : $"{pair.GenZipFileName()} {pair.size} {pair.url}";
    }

    private bool Load(string text) => versions.LoadVersions(folder.Write("version", text));
}
