using Engine.Canvas;

namespace Engine.Input;

/// <summary>
/// Taps and drags on the world, from the mouse and from touch alike. Updated before any hook of the frame runs.
/// </summary>
public static class Gestures
{
    /// <summary>A press held longer is not a tap.</summary>
    public const float MaxTapSeconds = 0.5f;

    private static readonly List<Finger> fingers = [];

    static Gestures() => Statics.OnReset(() =>
    {
        fingers.Clear();
        Tapped = null;
    });

    /// <summary>A finger was lifted soon after its press, without having dragged. Taps on the UI are reported too.</summary>
    public static event Action<Finger>? Tapped;

    /// <summary>The oldest finger that is down and did not begin over the UI.</summary>
    public static Finger? FirstWorldFinger => fingers.Find(finger => !finger.StartedOverUi);

    internal static void Update()
    {
        foreach (var pointer in Pointers.All)
        {
            if (pointer.WasPressed) fingers.Add(new(pointer.Id, pointer.Position, PointerEvents.IsPointerOverUi(pointer.Id)));
            else if (Find(pointer.Id) is { } finger) Follow(finger, pointer);
        }
    }

    private static void Follow(Finger finger, Pointer pointer)
    {
        (finger.Position, finger.Delta) = (pointer.Position, pointer.Delta);
        finger.IsOverUi = PointerEvents.IsPointerOverUi(pointer.Id);
        finger.HasStrayed |= Vector2.Distance(finger.Position, finger.StartPosition) > PointerEvents.DragThreshold;

        // A stalled frame must not turn a quick click into a long press.
        finger.Age += float.Min(Clock.UnscaledDeltaTime, Clock.MaxDeltaTime);
        if (pointer.IsDown) return;

        fingers.Remove(finger);
        if (!finger.HasStrayed && finger.Age <= MaxTapSeconds) ReportTap(finger);
    }

    private static void ReportTap(Finger finger)
    {
        finger.IsOverUi |= finger.StartedOverUi;
        foreach (var handler in Delegate.EnumerateInvocationList(Tapped))
        {
            try { handler(finger); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }

    private static Finger? Find(int id)
    {
        foreach (var finger in fingers)
            if (finger.Id == id) return finger;
        return null;
    }
}
