namespace Engine.Platform;

/// <summary>The shell of a run without a window: its clipboard is its own, and it opens nothing.</summary>
internal sealed class HeadlessShell : IShell
{
    public string ClipboardText { get; set; } = "";

    public bool IsFullScreen { get; set; }

    public bool OpenUrl(Uri url) => false;

    public void LookForQuit()
    {
    }
}
