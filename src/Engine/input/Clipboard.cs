using Engine.Platform;

namespace Engine.Input;

public static class Clipboard
{
    /// <summary>Empty when it holds no text.</summary>
    public static string Text { get => Application.Shell.ClipboardText; set => Application.Shell.ClipboardText = value; }
}
