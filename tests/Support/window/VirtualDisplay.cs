namespace Outpost.Testing;

/// <summary>An X server of a test's own, which the game's window fills. Points are pixels from the top left.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ChildProcess server;
    private readonly string size;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        size = $"{width}x{height}";
        server = new(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-fbdir", folder.Path, "-nolisten", "tcp", "-noreset"]);
        server.WaitFor(() => server.Lines.Any(IsNumber), "the display's number");
        Name = ":" + server.Lines.First(IsNumber);

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string Name { get; }

    /// <summary>Starts the game here and returns once its window has the keyboard.</summary>
    public ChildProcess Play(params string[] arguments) => Focused(ChildProcess.Outpost(["--size", size, .. arguments], Name));

    /// <summary>Starts the game here through the repository's `run`, as a user would, and returns once its window has the keyboard.</summary>
    public ChildProcess PlayThroughRun(params string[] arguments) =>
        Focused(new ChildProcess("bash", [Repository.PathOf("run"), .. arguments, "--size", size], Name));

    private ChildProcess Focused(ChildProcess game)
    {
        // The script ends by replacing itself with the game, so the window belongs to the same process.
        game.WaitFor(() => TrySend("search", "--onlyvisible", "--pid", game.Id, "windowfocus"), "its window");
        return game;
    }

    /// <summary>Plays a number of frames on the fixed clock and returns the last. The run must log no error.</summary>
    public Picture Screenshot(int frames, params string[] arguments)
    {
        string file = Path.Combine(folder.Path, "screenshot.png");
        using var game = ChildProcess.Outpost(
            ["--size", size, "--fixed-clock", "--frames", $"{frames}", "--screenshot", file, .. arguments], Name);
        if (game.WaitForExit() != 0 || game.ErrorLines.Any()) throw new InvalidOperationException(game.Output);
        return Picture.Load(file);
    }

    /// <summary>What the display shows now.</summary>
    public Picture Look() => Picture.FromWindowDump(File.ReadAllBytes(Path.Combine(folder.Path, "Xvfb_screen0")));

    public void Click(int x, int y) => Send("mousemove", x, y, "click", 1);

    public void Press(int x, int y) => Send("mousemove", x, y, "mousedown", 1);

    public void MoveTo(int x, int y) => Send("mousemove", x, y);

    public void Release() => Send("mouseup", 1);

    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        Press(fromX, fromY);
        MoveTo((fromX + toX) / 2, (fromY + toY) / 2);
        MoveTo(toX, toY);
        Release();
    }

    public void Type(string text) => Send("type", "--", text);

    /// <summary>Asks the game's window to close, as its close button would.</summary>
    public void CloseWindow(ChildProcess game)
    {
        using var search = new ChildProcess("xdotool", ["search", "--onlyvisible", "--pid", $"{game.Id}"], Name);
        if (search.WaitForExit() != 0) throw new InvalidOperationException("The game has no window.");
        WindowCloser.Close(Name, long.Parse(search.Lines.First()));
    }

    /// <summary>Runs xdotool, as in <c>Send("key", "ctrl+a")</c>.</summary>
    public void Send(params object[] command)
    {
        if (!TrySend(command)) throw new InvalidOperationException($"xdotool failed: {string.Join(' ', command)}");
    }

    public void Dispose()
    {
        server.Quit();
        server.Dispose();
        folder.Dispose();
    }

    private bool TrySend(params object[] command)
    {
        using var tool = new ChildProcess("xdotool", command.Select(word => $"{word}"), Name);
        return tool.WaitForExit() == 0;
    }
}
