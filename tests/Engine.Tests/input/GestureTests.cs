/*
 * Checks how presses from mouse and fingers become taps and drags, and whether they belong to the
 * UI or to the world behind it. Events go into InputQueue, the host's steps turn them into frames,
 * and the results are read from Gestures and the collected taps.
 */
using Engine.Canvas;
using Engine.Input;
using Engine.Platform;

namespace Engine.Tests;

public sealed class GestureTests : IDisposable
{
    /// <summary>
    /// The first point is clear of the image, the second is the centre of the 800 by 600 screen,
    /// where the image lies.
    /// </summary>
    private static readonly Vector2 world = new(50f, 50f), widget = new(400f, 300f);

    private readonly TestHost host = new(frameRate: 10);
    private readonly List<Finger> taps = [];
    private readonly Image image;

    public GestureTests()
    {
        Screen.Resize(800, 600);
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<UiCanvas>();
        image = SceneObject.Create<RectTransform>("Widget", canvas.Transform).AddComponent<Image>();
        Gestures.Tapped += taps.Add;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 10 frames a second, 2 frames are a short press and 8 are too long. The release is back at
    /// the starting point, so a wander of 30 must be remembered from the move.
    /// </summary>
    [Theory]
    [InlineData(Pointers.MouseId, 3f, 2, 1)]
    [InlineData(0, 3f, 2, 1)]
    [InlineData(0, 30f, 2, 0)]
    [InlineData(0, 0f, 8, 0)]
    public void Only_a_short_press_that_stays_in_place_is_a_tap(int id, float wander, int heldFrames, int expected)
    {
        InputQueue.PointerDown(world, id);
        InputQueue.PointerMove(world + new Vector2(wander, 0f), id);
        host.Step(heldFrames);
        InputQueue.PointerUp(world, id);
        host.Step(3);
        Assert.Equal(expected, taps.Count(tap => tap.Position == world && !tap.IsOverUi));
        Assert.Null(Gestures.FirstWorldFinger);
    }

    [Fact]
    public void A_tap_belongs_to_the_ui_even_when_its_press_closed_the_widget()
    {
        InputQueue.PointerDown(widget);
        host.Step();
        // By the release nothing lies under the pointer any more, so ownership has to be settled
        // at the press.
        image.SceneObject.SetActive(false);
        host.Step();
        InputQueue.PointerUp(widget);
        host.Step();
        Assert.True(Assert.Single(taps).IsOverUi);
    }

    [Fact]
    public void The_world_is_dragged_by_the_first_finger_that_did_not_begin_on_the_ui()
    {
        // The fingers swap places: finger 0 starts on the widget and finger 1 in the world, so
        // only the starting points can tell them apart.
        InputQueue.PointerDown(widget, 0);
        InputQueue.PointerDown(world, 1);
        InputQueue.PointerMove(world, 0);
        InputQueue.PointerMove(widget, 1);
        host.Step(2);
        var finger = Gestures.FirstWorldFinger!;
        Assert.Equal((1, world, widget), (finger.Id, finger.LastPosition, finger.Position));
        host.Step();
        Assert.Equal(Vector2.Zero, finger.Delta);
    }
}
