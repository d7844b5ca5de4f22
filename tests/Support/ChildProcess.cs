using System.Collections.Concurrent;
using System.Diagnostics;

namespace Outpost.Testing;

/// <summary>Another program, with the lines that it writes. Disposing it kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    // Only ever reached by a test that fails.
    internal static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    /// <param name="display">The X display that it gets; null for none.</param>
    /// <param name="variables">Further variables of its environment.</param>
    public ChildProcess(
        string program, IEnumerable<string> arguments, string? display = null, params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in variables) start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Stdout and stderr so far.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public string Output => string.Join('\n', lines);

    /// <summary>The lines in which the game has reported an error or an exception so far.</summary>
    public IEnumerable<string> ErrorLines => lines.Where(line => line.StartsWith("error: ") || line.StartsWith("exception: "));

    /// <summary>Starts the executable that was built with the tests.</summary>
    public static ChildProcess Outpost(
        IEnumerable<string> arguments, string? display = null, params (string Name, string Value)[] variables) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "outpost.dll"), .. arguments], display, variables);

    /// <summary>Waits, for as long as the program runs, until something is true.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition();)
        {
            if (watch.Elapsed > Patience) throw new TimeoutException($"Waited in vain for {what}.\n{Output}");
            if (!process.WaitForExit(20)) continue;
            process.WaitForExit();
            if (!condition())
                throw new InvalidOperationException($"The program ended with code {process.ExitCode} before {what}.\n{Output}");
        }
    }

    /// <summary>Waits for a line that holds the text, and returns the first such.</summary>
    public string WaitForLine(string text)
    {
        WaitFor(() => lines.Any(line => line.Contains(text)), $"a line with '{text}'");
        return lines.First(line => line.Contains(text));
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        WaitFor(() => process.HasExited, "the end");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end in order, and returns its exit code.</summary>
    public int Quit()
    {
        if (!process.HasExited) Process.Start("sh", ["-c", $"kill {Id}"]).WaitForExit();
        return WaitForExit();
    }

    /// <summary>Ends the program this instant, as a crash would.</summary>
    /// <returns>False when it had already ended by itself, with code 0.</returns>
    public bool Kill()
    {
        process.Kill();
        return WaitForExit() != 0;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private void Record(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is { } line) lines.Enqueue(line);
    }
}
