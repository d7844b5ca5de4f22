/*
 * Holds the one component that receives keystrokes. A change of Current tells the old holder
 * first, then the new one, and DeliverKeys hands over the frame's strokes.
 */
using Engine.Input;

namespace Engine.Canvas;

/// <summary>Which component is being typed into.</summary>
public static class Focus
{
    private static IFocusHandler? current;

    static Focus() => Statics.OnReset(() => current = null);

    /// <summary>Null when the keys belong to the game.</summary>
    public static IFocusHandler? Current
    {
        get => current;
        set
        {
            if (current == value) return;
            var old = current;
            current = value;
            Tell(old, false);
            // The old handler may have moved the focus again while it was told, and that inner
            // change has then told its own choice.
            if (current == value) Tell(value, true);
        }
    }

    internal static void DeliverKeys()
    {
        foreach (var stroke in Keyboard.Keystrokes)
        {
            // Read anew for each stroke, so when one stroke moves the focus, the next goes to the
            // new holder.
            try { current?.OnKeystroke(stroke); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }

    private static void Tell(IFocusHandler? handler, bool hasFocus)
    {
        try { handler?.OnFocusChanged(hasFocus); }
        catch (Exception exception) { EngineLog.Exception(exception); }
    }
}
