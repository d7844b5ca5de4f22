namespace Outpost.EndToEnd.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 1280", "--size")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--headless --screenshot a.png", "xvfb-run")]
    public void Bad_arguments_end_with_code_2_and_one_line(string arguments, string hint)
    {
        using var run = ChildProcess.Outpost(arguments.Split(' '));

        Assert.Equal(2, run.WaitForExit());
        Assert.Contains(hint, Assert.Single(run.Lines));
    }
}
