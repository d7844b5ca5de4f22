using Engine.Canvas;

namespace Outpost.Testing;

/// <summary>Plays the sample in this process, headless and on the fixed clock.</summary>
public sealed class SampleHost : AppHost
{
    /// <summary>Starts the game and steps until its first screen is shown.</summary>
    /// <param name="start">The text of the file "start": a screen's name and perhaps its argument.</param>
    /// <param name="runDir">For a second run in the folder of the first; the caller disposes it.</param>
    /// <param name="beforeBoot">For opening a window, by which the game picks its quality.</param>
    public SampleHost(string start = "title", TempFolder? runDir = null, Action? beforeBoot = null) : base(runDir, frameRate: 30)
    {
        beforeBoot?.Invoke();
        RunDir.Write("start", start);
        this.BootSample();
        RecordGameLog();
        WaitForScreen(start == "" ? "title" : start.Split(' ')[0]);
    }

    /// <summary>Switches to a screen, and steps until it is shown.</summary>
    public void Open(string name, string? argument = null)
    {
        this.RunLua("require('app/screens').open(...)", name, argument);
        WaitForScreen(name);
    }

    /// <summary>Steps until a screen is shown, or until an error is logged on the way, which fails the test.</summary>
    public void WaitForScreen(string name)
    {
        int shownBefore = TimesShown();
        WaitFor(() => TakeErrors() is [var error, ..] ? throw new InvalidOperationException(error) : TimesShown() > shownBefore);

        int TimesShown() => Log.Count(entry => entry.Message == $"screen {name}");
    }

    /// <summary>Steps until an object is active, and returns it. The path is that of <see cref="SceneObject.Find"/>.</summary>
    public SceneObject WaitForObject(string path)
    {
        WaitFor(() => SceneObject.Find(path) is not null);
        return SceneObject.Find(path)!;
    }

    /// <summary>Waits for a widget, then clicks it through the real pointer events.</summary>
    public void Click(string path) => Click((RectTransform)WaitForObject(path).Transform);
}
