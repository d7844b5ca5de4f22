/*
 * Checks how presses, clicks and drags become the events of the pointer components: taps, double
 * clicks, long presses, drag and drop, a joystick and a press effect. The constructor makes one
 * canvas, Add puts elements on it, and Hear supplies callbacks that write a word into a shared
 * list. The tests steer the pointer and the time step by step and compare the list as one string,
 * so order and repeats are checked along with the events themselves.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class GestureTests : IDisposable
{
    /// <summary>
    /// The point lies within the elements that the tests place at the origin, including the drag
    /// source of 200 by 200.
    /// </summary>
    private static readonly Vector2 Inside = new(100f, 100f);

    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly List<string> heard = [];
    private readonly RectTransform canvas;

    public GestureTests() => canvas = host.CreateCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A release after 0.4 s is still a tap, after 0.6 s only a click. The first move of 10 pixels
    /// reports the immediate begin; the regular begin depends on the second move, which is too
    /// short at 35 and enough at 36. A drag still ends with a click.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0f, "tap click")]
    [InlineData(0.6, 0f, "click")]
    [InlineData(0, 35f, "imm drag drag click end")]
    [InlineData(0, 36f, "imm drag begin drag click end")]
    public void A_press_is_a_tap_a_click_or_a_drag(double seconds, float dragged, string expected)
    {
        var handler = Add<EventHandler>(new(0f, 0f, 400f, 400f));
        (handler.onTap, handler.onClick) = (Hear("tap"), Hear("click"));
        handler.onImmBeginDrag = (_, _) => heard.Add("imm");
        handler.onBeginDrag = (_, _) => heard.Add("begin");
        handler.onDrag = (_, _) => heard.Add("drag");
        handler.onEndDrag = (_, _) => heard.Add("end");

        var end = Inside;
        host.Press(Inside);
        host.StepSeconds(seconds);
        if (dragged > 0f)
        {
            host.MovePointer(end += new Vector2(10f, 0f));
            host.MovePointer(end += new Vector2(dragged, 0f));
        }
        host.Release(end);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Every_second_quick_click_is_a_double_click_until_the_element_is_hidden()
    {
        var handler = Add<EventHandler>(new(0f, 0f, 400f, 400f));
        handler.onDoubleClick = Hear("double");
        // Each pair holds the pause before a click and the total expected after it. The second
        // click completes a pair and the third starts anew, so the fourth gives the next double.
        // The fifth opens a pair, but 0.6 s is too long, so the sixth opens another, which the
        // seventh completes.
        foreach (var (pause, doubles) in new[] { (1, 0), (0.3, 1), (0.3, 1), (0.3, 2), (0.3, 2), (0.6, 2), (0.3, 3) })
        {
            host.StepSeconds(pause);
            host.Click(Inside);
            Assert.Equal(doubles, heard.Count);
        }
        // Hiding the element clears its handlers, so whoever shows it again must set them again.
        handler.SceneObject.SetActive(false);
        Assert.Null(handler.onDoubleClick);
    }

    [Theory]
    [InlineData(0.1, 0f, "")]
    [InlineData(0.3, 0f, "long cancel")]
    [InlineData(0.3, 100f, "long cancel")]
    [InlineData(0, 100f, "")]
    public void A_long_press_ends_once_and_still_scrolls_its_list(double seconds, float dragged, string expected)
    {
        // Without limits or inertia the content moves exactly as far as the drag takes it, so the
        // distance can be compared below.
        var scroll = host.AddUi<ScrollView>(canvas, new(0f, 0f, 400f, 400f), view => view.Movement = ScrollMovement.Unrestricted);
        var trigger = Add<LongPressEventTrigger>(new(0f, 0f, 400f, 400f), scroll.Transform);
        (trigger._scrollRect, scroll.Content, scroll.Inertia) = (scroll, trigger.RectTransform, false);
        trigger.onLongPress.AddListener(Hear("long"));
        trigger.onLongPressCancel.AddListener(Hear("cancel"));
        float before = scroll.Content.AnchoredPosition.Y;

        host.Press(Inside);
        host.StepSeconds(seconds);
        host.MovePointer(Inside + new Vector2(0f, dragged / 2f));
        host.MovePointer(Inside + new Vector2(0f, dragged));
        host.Release(Inside + new Vector2(0f, dragged));
        // The wait would reveal a long press that fires after the release or a second cancel.
        host.StepSeconds(1);

        Assert.Equal(expected, string.Join(' ', heard));
        // The first half of the movement only starts the drag, so the content follows the second
        // half: 50 of 100 pixels.
        Assert.Equal(dragged / 2f, scroll.Content.AnchoredPosition.Y - before, 0.1f);
    }

    /// <summary>
    /// The source covers x 0 to 200 and the target 300 to 500. A drop at 150 is still on the source
    /// and reports nothing, 400 hits the target, and 700 is over neither.
    /// </summary>
    [Theory]
    [InlineData(150f, "")]
    [InlineData(400f, "on")]
    [InlineData(700f, "off")]
    public void A_dragged_copy_is_dropped_on_a_target_or_off(float x, string expected)
    {
        var (layer, source) = DragAndDrop();
        host.Drag(Inside, new(x, 100f), release: false);
        Assert.Equal(x, layer.Transform.GetChild(0).Position.X, 0.1f);

        host.Release(new(x, 100f));
        Assert.Equal((expected, 0, false), (string.Join(' ', heard), layer.Transform.ChildCount, layer.isDragging));

        // The list must not grow with this drag, so the expected text is the same as before.
        source.CanDrag = false;
        host.Drag(Inside, new(x, 100f));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_source_destroyed_in_mid_drag_frees_the_layer()
    {
        var (layer, source) = DragAndDrop();
        host.Drag(Inside, new(400f, 100f), release: false);
        // The source is gone at once, before the release over the target. No drop is reported, but
        // the copy and the dragging state must still be cleared.
        source.SceneObject.DestroyNow();
        host.Release(new(400f, 100f));
        Assert.Equal((0, 0, false), (heard.Count, layer.Transform.ChildCount, layer.isDragging));
    }

    [Fact]
    public void The_stick_reports_a_unit_direction_while_held_and_a_reset_is_silent()
    {
        var stick = AddStick();
        Vector3? moved = null;
        LuaUtility.JoystickBind(stick, (x, z, dt) => moved = new(x, z, dt), Hear("begin"), Hear("end"));

        host.Press(Inside);
        // A held stick reports even without a direction; the third number is the frame time.
        Assert.Equal(new(0f, 0f, 0.02f), moved);
        // The pointer is 200 pixels away, which gives the direction 120 / 200 = 0.6 and 160 / 200
        // = 0.8. The knob goes the same way but only 60 far, hence 36 and 48.
        host.MovePointer(Inside + new Vector2(120f, 160f));
        Assert.True(Vector3.Distance(new(0.6f, 0.8f, 0.02f), moved!.Value) < 1e-4f);
        var pull = stick.stickTouchRectT.AnchoredPosition - stick.stickAreaRectT.AnchoredPosition;
        Assert.True(Vector2.Distance(new(36f, 48f), pull) < 0.01f);
        host.Release(Inside);
        Assert.Equal(Vector2.Zero, stick.stickTouchRectT.AnchoredPosition);

        host.Press(Inside);
        // The reset ends the hold without calling the end callback, and neither the next frame nor
        // the release reports anything more.
        LuaUtility.JoystickReset(stick);
        moved = null;
        host.Step();
        host.Release(Inside);
        Assert.Equal(("begin end begin", null), (string.Join(' ', heard), moved));
    }

    [Fact]
    public void A_stick_released_while_hidden_lets_go_when_it_is_shown()
    {
        var stick = AddStick();
        LuaUtility.JoystickBind(stick, (_, _, _) => heard.Add("move"), Hear("begin"), Hear("end"));
        host.Press(Inside);
        stick.SceneObject.SetActive(false);
        // The hidden stick does not get this release, so it has to notice on being shown that the
        // press is over. It then ends without a further move.
        host.Release(Inside);
        stick.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal("begin move end", string.Join(' ', heard));
    }

    [Fact]
    public void An_element_pressed_before_its_first_frame_shrinks_by_its_share_and_recovers()
    {
        var element = Add<UiEventHandler>(new(0f, 0f, 400f, 400f)).Transform;
        element.LocalScale = new(2f);
        element.SceneObject.AddComponent<PressScale>();
        // No frame has passed since the component was added, so it must already know the scale it
        // returns to. Pressing takes a tenth off that scale, 2 to 1.8, and not a fixed amount.
        host.Press(Inside);
        host.StepSeconds(0.2);
        Assert.Equal(1.8f, element.LocalScale.X, 0.001f);
        host.Release(Inside);
        host.StepSeconds(0.2);
        Assert.Equal(2f, element.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// The two parts are assigned in the configure callback, so they are in place before the frame
    /// that Add lets pass.
    /// </summary>
    private JoyStick AddStick() => Add<JoyStick>(new(0f, 0f, 400f, 400f), configure: stick =>
    {
        stick.stickAreaRectT = (RectTransform)SceneObject.Create<RectTransform>("Base", stick.Transform).Transform;
        stick.stickTouchRectT = (RectTransform)SceneObject.Create<RectTransform>("Knob", stick.Transform).Transform;
        stick.isMovable = true;
    });

    private (DragIn Layer, DragSupport Source) DragAndDrop()
    {
        var source = Add<DragSupport>(new(0f, 0f, 200f, 200f));
        source.CanDrag = true;
        source.onDropOff.AddListener(Hear("off"));
        // The word is "on" only when the target is handed the source object itself; anything else
        // shows up as a question mark.
        Add<DropSupport>(new(300f, 0f, 200f, 200f)).dropOn!
            .AddListener(dropped => heard.Add(dropped == source.SceneObject ? "on" : "?"));
        return (host.AddUi<DragIn>(canvas, new(0f, 0f, 10f, 10f)), source);
    }

    private Action Hear(string what) => () => heard.Add(what);

    /// <summary>
    /// The component shares its object with an Image placed at the given rect. The step at the end
    /// gives it a first frame before the pointer arrives; a test that must do without that frame
    /// adds its component itself.
    /// </summary>
    private T Add<T>(Rect place, Transform? parent = null, Action<T>? configure = null) where T : Component, new()
    {
        var component = host.AddUi<Image>(parent ?? canvas, place).SceneObject.AddComponent(configure);
        host.Step();
        return component;
    }
}
