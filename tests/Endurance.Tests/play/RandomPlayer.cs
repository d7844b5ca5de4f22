/*
 * Feeds a host with random input for a span of game time. Play alternates gestures and frames
 * until its end frame; MakeGesture draws the kind by weight, and Widget and Anywhere supply the
 * points. All draws come from the Random passed in, so a seed repeats a run as far as the game
 * itself does.
 */
using Engine.Canvas;
using Engine.Input;
using Engine.Platform;

namespace Outpost.Endurance.Tests;

/// <summary>Taps, drags, pinches and types without a plan, and now and then minimises the window or resizes it.</summary>
internal sealed class RandomPlayer(TestHost host, Random random)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    /// <summary>
    /// The first entry is the size that Play and Resize restore, so its place matters.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (720, 1280), (320, 200), (1, 1)];

    public int Gestures { get; private set; }

    public void Play(double seconds)
    {
        // The end is a frame number, so the frames that gestures step themselves count towards the
        // time as well.
        for (double end = Clock.FrameCount + seconds / Clock.TargetFrameTime; Clock.FrameCount < end; Gestures++)
        {
            MakeGesture();
            // Three times in four this asks for 0 or 1 frames, otherwise for 0 to 19.
            host.Step(random.Next(random.Next(4) == 0 ? 20 : 2));
        }
        Screen.Resize(Sizes[0].Width, Sizes[0].Height);
    }

    private void MakeGesture()
    {
        // A case takes what the bounds above it leave: 0 to 44 tap a widget, 45 in a hundred, and
        // only 99 resizes.
        switch (random.Next(100))
        {
            case < 45: Tap(Widget()); break;
            case < 55: Tap(Anywhere()); break;
            case < 70: Drag(Widget(), random.Next(2) == 0 ? Widget() : Anywhere()); break;
            case < 80: Drag(Anywhere(), Anywhere()); break;
            case < 88: UseTwoFingers(); break;
            case < 91: host.TurnWheel(Anywhere(), random.Next(-5, 6)); break;
            case < 93: host.PressKeys(Key.Escape); break;
            case < 96: host.PressKeys(random.Pick(Keys), random.Pick(Keys)); break;
            case < 98: host.Type("é<b>{0}%s\n"); break;
            case < 99: Minimise(); break;
            default: Resize(); break;
        }
    }

    private void Tap(Vector2 point)
    {
        host.Press(point);
        host.Release(point);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        host.Drag(from, to, random.Next(1, 8), release: false);
        host.Step(random.Next(30));
        host.Release(to);
    }

    // Both fingers may land on buttons and lift in one frame, which a mouse can never do.
    private void UseTwoFingers()
    {
        Vector2 first = Widget(), second = Widget();
        InputQueue.PointerDown(first, 0);
        host.Press(second, 1);
        // Of the nine values from -4 to 4, only 1 to 4 move the fingers; otherwise they lift where
        // they landed.
        for (int moves = random.Next(-4, 5); moves > 0; moves--)
        {
            // The assignment keeps the new position, a fifth of the way to a random point, for the
            // next move and the lift.
            InputQueue.PointerMove(first = Vector2.Lerp(first, Anywhere(), 0.2f), 0);
            host.MovePointer(second = Vector2.Lerp(second, Anywhere(), 0.2f), 1);
        }
        InputQueue.PointerUp(first, 0);
        host.Release(second, 1);
    }

    private void Resize()
    {
        var (width, height) = random.Pick(Sizes);
        Screen.Resize(width, height);
        host.Step(3);
        Screen.Resize(Sizes[0].Width, Sizes[0].Height);
    }

    private static void Minimise()
    {
        // No frame is stepped between pause and resume.
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
    }

    private Vector2 Anywhere() => new(random.Next(-20, Screen.Width + 20), random.Next(-20, Screen.Height + 20));

    private Vector2 Widget()
    {
        // The && applies to all three handler kinds, because "or" belongs to the pattern; the cast
        // below relies on it.
        var widgets = SceneObject.FindAll<Component>().FindAll(
            part => part is IPointerClickHandler or IPointerDownHandler or IDragHandler && part.Transform is RectTransform);
        if (widgets is []) return Anywhere();
        var widget = (RectTransform)random.Pick(widgets).Transform;
        var middle = widget.TransformPoint(new(widget.Rect.Center, 0f));
        return RectPoints.WorldToScreen(widget.GetComponentInParent<UiCanvas>()?.EventCamera, middle);
    }
}
