using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>The mouse and the fingers as they are in this frame.</summary>
public static class Pointers
{
    public const int MouseId = -1;

    private static readonly List<Pointer> all = [];

    static Pointers()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>The mouse first, then each finger from the frame of its press to that of its release.</summary>
    public static ReadOnlySpan<Pointer> All => CollectionsMarshal.AsSpan(all);

    public static Pointer Mouse => all[0];

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    internal static void BeginFrame()
    {
        Wheel = default;
        all.RemoveAll(pointer => !pointer.IsMouse && !pointer.IsDown);
        foreach (var pointer in all)
        {
            pointer.Delta = default;
            pointer.WasPressed = pointer.WasReleased = false;
        }
    }

    // Each of the three returns false when the event must wait for the next frame, so that no step of a quick tap or flick
    // is lost.

    internal static bool TryPress(int id, Vector2 position)
    {
        if (Find(id) is not { } pointer) all.Add(pointer = new(id));
        if (pointer.WasReleased) return false;
        if (pointer.IsDown) return true;
        pointer.Position = position;
        pointer.Delta = default;
        pointer.IsDown = pointer.WasPressed = true;
        return true;
    }

    internal static bool TryMove(int id, Vector2 position)
    {
        if (Find(id) is not { } pointer || position == pointer.Position) return true;
        if (pointer.WasPressed || pointer.WasReleased) return false;
        pointer.Delta += position - pointer.Position;
        pointer.Position = position;
        return true;
    }

    internal static bool TryRelease(int id, Vector2 position)
    {
        if (Find(id) is not { IsDown: true } pointer) return true;
        if (!TryMove(id, position) || pointer.WasPressed || pointer.Delta != default) return false;
        pointer.IsDown = false;
        pointer.WasReleased = true;
        return true;
    }

    private static Pointer? Find(int id)
    {
        foreach (var pointer in all)
            if (pointer.Id == id) return pointer;
        return null;
    }

    private static void Reset()
    {
        all.Clear();
        all.Add(new(MouseId) { Position = new(-1f, -1f) });
        Wheel = default;
    }
}
