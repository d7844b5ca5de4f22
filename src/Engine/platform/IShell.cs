namespace Engine.Platform;

/// <summary>What the engine asks of the desktop around its window.</summary>
public interface IShell
{
    string ClipboardText { get; set; }

    /// <summary>Whether the window covers its display. <see cref="Screen"/> has the new size when the setter returns.</summary>
    bool IsFullScreen { get; set; }

    /// <summary>Hands an address to the system's opener, never to a command shell.</summary>
    /// <returns>False when nothing could open it.</returns>
    bool OpenUrl(Uri url);

    /// <summary>
    /// Called while a long script call holds the main thread: asks the engine to quit if the window has been asked to close,
    /// and leaves every other event where it is. Main thread.
    /// </summary>
    void LookForQuit();
}
