using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>One step of typing: a key going down or repeating, or else a piece of text.</summary>
/// <param name="Control">Control or Command was held.</param>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);

/// <summary>The keys as they are in this frame.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> down = [], pressed = [], released = [];
    private static readonly List<Keystroke> keystrokes = [];

    static Keyboard() => Statics.OnReset(() =>
    {
        down.Clear();
        BeginFrame();
    });

    /// <summary>What was typed in this frame, in order.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(keystrokes);

    /// <summary>True while the key is held.</summary>
    public static bool IsDown(Key key) => down.Contains(key);

    /// <summary>True in the frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>True in the frame in which the key came up.</summary>
    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        keystrokes.Clear();
    }

    internal static void Press(Key key)
    {
        if (down.Add(key)) pressed.Add(key);
        AddKeystroke(key, null);
    }

    internal static void Release(Key key)
    {
        if (down.Remove(key)) released.Add(key);
    }

    internal static void Type(string text) => AddKeystroke(Key.None, text);

    private static void AddKeystroke(Key key, string? text) => keystrokes.Add(new(key, text,
        Shift: IsDown(Key.LeftShift) || IsDown(Key.RightShift),
        Control: IsDown(Key.LeftControl) || IsDown(Key.RightControl) || IsDown(Key.LeftCommand) || IsDown(Key.RightCommand)));
}
