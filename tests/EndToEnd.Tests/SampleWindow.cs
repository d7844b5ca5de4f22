namespace Outpost.EndToEnd.Tests;

/// <summary>The sample as a player has it: the executable, in a real window, in real time.</summary>
internal sealed class SampleWindow(int width = 1280, int height = 720) : IDisposable
{
    private ChildProcess? game;

    public VirtualDisplay Display { get; } = new(width, height);

    public TempFolder RunDir { get; } = new();

    /// <summary>The log file of the current run so far.</summary>
    public string Log => RunDir.ReadWhileWritten("Log/log");

    /// <summary>Starts the game, again after a <see cref="Quit"/>, and waits for its first screen.</summary>
    /// <param name="start">The text of the file "start": a screen's name and perhaps its argument.</param>
    public SampleWindow Start(string start = "title")
    {
        RunDir.Write("start", start);
        if (File.Exists(RunDir["Log/log"])) File.Delete(RunDir["Log/log"]);
        game?.Dispose();
        game = Display.Play("--package", TestContent.SamplePackage, "--run-dir", RunDir.Path);
        WaitForLog($"screen {start.Split(' ')[0]}");
        return this;
    }

    public void WaitForLog(string text, int times = 1) =>
        WaitFor(() => Log.AsSpan().Count(text) >= times, $"'{text}' in the log");

    /// <summary>Waits until something is true; an error of the game on the way fails the test.</summary>
    public void WaitFor(Func<bool> condition, string what) => game!.WaitFor(() =>
    {
        AssertNoError();
        return condition();
    }, what);

    /// <summary>Ends the game in order, and checks that it met no error.</summary>
    public void Quit()
    {
        Assert.Equal(0, game!.Quit());
        AssertNoError();
    }

    /// <summary>Waits for a game that ends by itself.</summary>
    public void WaitForExit()
    {
        game!.WaitForExit();
        Quit();
    }

    public void Dispose()
    {
        game?.Dispose();
        Display.Dispose();
        RunDir.Dispose();
    }

    private void AssertNoError() => Assert.False(game!.ErrorLines.Any(), game.Output);
}
