/*
 * Keeps input in arrival order until Deliver passes it to Pointers and Keyboard as the state of
 * one frame. Delivery stops at the first entry that is refused, which stays at the head and holds
 * back all behind it, keys and text included, so order survives across frames.
 */
namespace Engine.Input;

/// <summary>Where the window, or a test, puts input for the coming frames. Positions are pixels from the bottom left.</summary>
public static class InputQueue
{
    private enum Kind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text }

    /// <summary>
    /// Id is a pointer's id or, for key entries, the Key cast to int.
    /// </summary>
    private readonly record struct Entry(Kind Kind, int Id = 0, Vector2 Vector = default, string Text = "");

    private static readonly Queue<Entry> entries = [];

    static InputQueue() => Statics.OnReset(entries.Clear);

    /// <summary>False until the frames have taken everything.</summary>
    public static bool IsEmpty => entries.Count == 0;

    public static void PointerDown(Vector2 position, int id = Pointers.MouseId) =>
        entries.Enqueue(new(Kind.PointerDown, id, position));

    public static void PointerMove(Vector2 position, int id = Pointers.MouseId) =>
        entries.Enqueue(new(Kind.PointerMove, id, position));

    public static void PointerUp(Vector2 position, int id = Pointers.MouseId) =>
        entries.Enqueue(new(Kind.PointerUp, id, position));

    public static void Wheel(Vector2 notches) => entries.Enqueue(new(Kind.Wheel, Vector: notches));

    /// <summary>Again without a <see cref="KeyUp"/> between, it is the key's repeat.</summary>
    public static void KeyDown(Key key) => entries.Enqueue(new(Kind.KeyDown, (int)key));

    public static void KeyUp(Key key) => entries.Enqueue(new(Kind.KeyUp, (int)key));

    public static void Text(string text) => entries.Enqueue(new(Kind.Text, Text: text));

    internal static void Deliver()
    {
        // Must precede the loop: the press, release and movement left from the last frame would
        // make Pointers refuse the waiting entry again.
        Pointers.BeginFrame();
        Keyboard.BeginFrame();
        while (entries.TryPeek(out var entry) && TryApply(entry)) entries.Dequeue();
    }

    /// <summary>
    /// False leaves the entry queued. A press and release queued together at one spot take two
    /// frames; if the release is elsewhere, three: press, move, release.
    /// </summary>
    private static bool TryApply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.PointerDown: return Pointers.TryPress(entry.Id, entry.Vector);
            case Kind.PointerMove: return Pointers.TryMove(entry.Id, entry.Vector);
            case Kind.PointerUp: return Pointers.TryRelease(entry.Id, entry.Vector);
            case Kind.Wheel: Pointers.Wheel += entry.Vector; break;
            case Kind.KeyDown: Keyboard.Press((Key)entry.Id); break;
            // Keys do not wait, so one pressed and released within a delivery reports both, with
            // IsDown already false.
            case Kind.KeyUp: Keyboard.Release((Key)entry.Id); break;
            case Kind.Text: Keyboard.Type(entry.Text); break;
        }
        return true;
    }
}
