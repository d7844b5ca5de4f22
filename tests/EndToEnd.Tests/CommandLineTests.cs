/*
 * Runs the program as a child process and judges it from outside, by its exit code and the lines
 * it prints. Arguments it cannot use and a missing display end with code 2, a script error in a
 * counted run with 1, and a good run with 0.
 */
namespace Outpost.EndToEnd.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size 1280", "--size")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--headless --package absent.zip", "absent.zip does not exist")]
    [InlineData("pack absent out.zip", "absent does not exist")]
    [InlineData("--fullscreen", "There is no option --fullscreen. Try --help.")]
    [InlineData("--headless --frame 3", "There is no option --frame. Did you mean --frames?")]
    [InlineData("mygame", "There is no folder 'mygame' in ")]
    [InlineData("pak a b", "'pak' is not a command. Did you mean pack?")]
    [InlineData("--headless --screenshot a.png", "xvfb-run")]
    public void Bad_arguments_end_with_code_2_and_one_line(string arguments, string hint)
    {
        // The split at each space makes the argument list, so a row above cannot hold an argument
        // that contains a space.
        using var run = ChildProcess.Outpost(arguments.Split(' '));

        Assert.Equal(2, run.WaitForExit());
        // Single fails on a second line, so a stack trace or usage text after the message would
        // break this.
        Assert.Contains(hint, Assert.Single(run.Lines));
    }

    [Fact]
    public void Without_a_display_it_says_what_to_do()
    {
        using var run = ChildProcess.Outpost(["--package", TestContent.SamplePackage]);

        Assert.Equal(2, run.WaitForExit());
        Assert.Contains("--headless", Assert.Single(run.Lines));
    }

    [Theory]
    [InlineData("title", 0)]
    [InlineData("nowhere", 1)]
    public void A_counted_run_fails_when_a_script_does(string screen, int exitCode)
    {
        using var folder = new TempFolder();
        folder.Write("start", screen);

        using var run = ChildProcess.Outpost(
            ["--package", TestContent.SamplePackage, "--run-dir", folder.Path, "--headless", "--fixed-clock", "--frames", "120"]);

        Assert.Equal(exitCode, run.WaitForExit());
        // The equality tests both ways: code 1 needs the script's path in the output, and code 0
        // needs it absent.
        Assert.Equal(exitCode == 1, run.Output.Contains("app/screens"));
    }
}
