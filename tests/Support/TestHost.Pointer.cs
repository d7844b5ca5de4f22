using Engine.Canvas;
using Engine.Input;

namespace Outpost.Testing;

// Presses, moves, the wheel, text and keys go through the real input queue, and step the frames that deliver them.
public partial class TestHost
{
    /// <summary>An overlay canvas whose units are screen pixels.</summary>
    public RectTransform CreateCanvas(string name = "Canvas") =>
        SceneObject.Create<RectTransform>(name).AddComponent<UiCanvas>().RectTransform;

    /// <summary>
    /// Makes a child with one component, placed by its lower left corner from its parent's, with its pivot in the middle.
    /// </summary>
    public T AddUi<T>(Transform parent, Rect place, Action<T>? configure = null) where T : Component, new()
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(typeof(T).Name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        (rect.SizeDelta, rect.AnchoredPosition) = (place.Size, place.Center);
        return rect.SceneObject.AddComponent(configure);
    }

    /// <summary>Where the middle of a UI object is on the screen, after a frame has laid it out and drawn it.</summary>
    public Vector2 ScreenPointOf(Component target)
    {
        Step();
        var middle = target.Transform.TransformPoint(new((target.Transform as RectTransform)?.Rect.Center ?? default, 0f));
        return RectPoints.WorldToScreen(target.GetComponentInParent<UiCanvas>()?.EventCamera, middle);
    }

    public void Press(Vector2 point, int pointer = Pointers.MouseId) => Deliver(() => InputQueue.PointerDown(point, pointer));

    public void MovePointer(Vector2 point, int pointer = Pointers.MouseId) =>
        Deliver(() => InputQueue.PointerMove(point, pointer));

    public void Release(Vector2 point, int pointer = Pointers.MouseId) => Deliver(() => InputQueue.PointerUp(point, pointer));

    public void Click(Vector2 point, int pointer = Pointers.MouseId)
    {
        Step();
        Press(point, pointer);
        Release(point, pointer);
    }

    public void Click(Component target, int pointer = Pointers.MouseId) => Click(ScreenPointOf(target), pointer);

    /// <summary>Presses, moves in even steps of one frame each, and releases unless told to hold on.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int pointer = Pointers.MouseId, bool release = true)
    {
        Step();
        Press(from, pointer);
        for (int step = 1; step <= steps; step++) MovePointer(Vector2.Lerp(from, to, (float)step / steps), pointer);
        if (release) Release(to, pointer);
    }

    public void Drag(Component target, Vector2 by, int steps = 10)
    {
        var from = ScreenPointOf(target);
        Drag(from, from + by, steps);
    }

    /// <param name="notches">Positive turns it away from the player.</param>
    public void TurnWheel(Vector2 point, float notches)
    {
        MovePointer(point);
        Deliver(() => InputQueue.Wheel(new(0f, notches)));
    }

    public void Type(string text) => Deliver(() => InputQueue.Text(text));

    /// <summary>Presses keys in order, as for a shortcut, and lets them all go.</summary>
    public void PressKeys(params Key[] keys)
    {
        Deliver(() => Array.ForEach(keys, InputQueue.KeyDown));
        Deliver(() => Array.ForEach(keys, InputQueue.KeyUp));
    }

    private void Deliver(Action enqueue)
    {
        enqueue();
        do Step();
        while (!InputQueue.IsEmpty);
    }
}
