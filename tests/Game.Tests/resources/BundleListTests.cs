/*
 * Checks how a bundle line is parsed and written back, and how lists passed to Init and read by
 * Import merge into what Export writes.
 */
namespace Game.Tests;

public sealed class BundleListTests
{
    [Theory]
    [InlineData("a:a,1:", "a:a,1:")]
    [InlineData("a:m,11,x:b,,d:ignored", "a:m,11:b,,d")]
    [InlineData("a:a,x:", "a:a,0:")]
    [InlineData("a:a,1", null)]
    [InlineData("", null)]
    public void A_line_is_written_back_as_it_was_understood(string line, string? written) =>
        Assert.Equal(written, BundleInfo.ParseString(line)?.ToString());

    [Fact]
    public void The_first_line_of_a_path_counts_and_a_malformed_one_ends_the_file()
    {
        using var host = new TestHost().WithGameLog();
        using var folder = new TempFolder();
        var config = new BundleConfig();
        config.Init(["a:early,1:", "a:installed,1:"]);

        // The expected export shows that a keeps its Init entry and b its first line, that "short"
        // raises no error, and that c, standing after the malformed line, is not read.
        config.Import(folder.Write("in", "\uFEFFb:first,2:a\r\n\r\nb:second,1:\na:file,1:\nshort\nbad:bad:\nc:c,1:\n"));
        config.Import(folder["absent"]);
        config.Export(folder["out"]);

        Assert.Equal("a:installed,1:\nb:first,2:a\n", File.ReadAllText(folder["out"]));
        Assert.Contains("bad:bad:", Assert.Single(host.TakeErrors()));
    }
}
