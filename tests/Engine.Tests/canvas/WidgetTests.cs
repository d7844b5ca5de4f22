/*
 * Drives the UI widgets through simulated input and checks what a user or a listener would notice.
 * The constructor makes one canvas in a TestHost, and since xunit builds a new instance for each
 * test case, widgets do not leak from one case into the next. A test places widgets with the Add
 * helpers, sends clicks, drags, wheel turns or keys through the host, and then reads values,
 * positions and recorded listener calls. Coordinates grow upwards, so a larger Y is higher on the
 * screen.
 */
using Engine.Canvas;
using Engine.Input;

namespace Engine.Tests.Canvas;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RectTransform canvas;

    public WidgetTests() => canvas = host.CreateCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Of three clicks only the first may count: the second comes while the group is off, the third
    /// while the group is on again but the button itself is off. Either switch alone must silence
    /// the button.
    /// </summary>
    [Fact]
    public void A_button_is_silent_and_grey_while_it_or_its_group_is_switched_off()
    {
        var button = Add<Button>(canvas, new(0, 0, 100, 50));
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Click(button);
        group.Interactable = false;
        // Read without a step in between, so the tint has to change as soon as the group is
        // switched off, not in the next frame.
        Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);
        host.Click(button);
        (group.Interactable, button.Interactable) = (true, false);
        host.Click(button);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The exception must not escape from the click or cut the list short. It has to end up among
    /// the host's errors, exactly once, while the third listener still runs on a widget that the
    /// first has already destroyed.
    /// </summary>
    [Fact]
    public void Listeners_after_one_that_destroys_the_widget_or_throws_still_run()
    {
        var button = Add<Button>(canvas, new(0, 0, 100, 50));
        bool reached = false;
        button.OnClick.AddListener(button.SceneObject.DestroyNow);
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        button.OnClick.AddListener(() => reached = true);

        host.Click(button);
        host.Step();

        Assert.True(reached);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void Authored_listeners_follow_a_copy_and_outlast_the_others()
    {
        var source = Add<Toggle>(canvas, new(0, 0, 100, 50));
        var label = host.AddUi<Text>(source.Transform, new(0, 0, 100, 50));
        // The three calls cover a fixed argument ("30"), no argument, where the event's own value
        // is passed on, and a member that does not exist, which must be reported as an error
        // rather than stop the others.
        source.OnValueChanged.Calls =
        [
            new() { Target = label.SceneObject, Call = "Text.FontSize", With = "30" },
            new() { Target = label.SceneObject, Call = "SetActive" },
            new() { Target = label.SceneObject, Call = "Text.Nothing" },
        ];
        // The label is a child of the source, so the copied calls have to point at the copy's
        // label. The source's label keeping its size of 14 proves that they no longer reach back.
        var copy = source.SceneObject.Instantiate(canvas).GetComponent<Toggle>()!;
        copy.OnValueChanged.AddListener(_ => Assert.Fail("It was removed."));
        // Removes what AddListener added, but must leave the authored Calls in place; otherwise
        // the copy's label would keep its size.
        copy.OnValueChanged.RemoveAllListeners();

        copy.OnValueChanged.Invoke(false);

        // Invoke(false) handed false to SetActive, so the copied label is inactive by now and an
        // ordinary search would miss it.
        var copied = copy.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.Equal((30, false, 14), (copied.FontSize, copied.SceneObject.ActiveSelf, label.FontSize));
        Assert.Contains("Text.Nothing", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void An_authored_listener_takes_a_dropdown_index_as_a_member_of_an_enumeration()
    {
        var label = host.AddUi<Text>(canvas, new(0, 0, 100, 50));
        var dropdown = Add<Dropdown>(canvas, new(0, 100, 100, 30), d => d.Options = [.. Enum.GetNames<Alignment>()]);
        dropdown.OnValueChanged.Calls = [new() { Target = label.SceneObject, Call = "Text.Alignment" }];
        Assert.Empty(dropdown.OnValueChanged.FindFaults());

        // The event carries the int 4, which has to be converted to the Alignment member of that
        // value before the property can be set.
        dropdown.Value = 4;

        Assert.Equal(Alignment.MiddleCenter, label.Alignment);
    }

    /// <summary>
    /// Clicking b turns a off before b reports itself on. The second click on b would leave the
    /// group with none on, so it must change nothing and raise no event. The listeners are added
    /// after a was switched on, so that first change is not heard.
    /// </summary>
    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = Add<Toggle>(canvas, new(0, 0, 50, 50), t => (t.Group, t.IsOn) = (group, true));
        var b = Add<Toggle>(canvas, new(100, 0, 50, 50), t => t.Group = group);
        List<string> heard = [];
        a.OnValueChanged.AddListener(on => heard.Add($"a {on}"));
        b.OnValueChanged.AddListener(on => heard.Add($"b {on}"));

        host.Click(b);
        host.Click(b);

        Assert.Equal(["a False", "b True"], heard);
    }

    /// <summary>
    /// The slider spans x 100 to 300, so a press at 150 is a quarter of the way along. Over the
    /// range 10 to 30 that gives 10 + 0.25 * 20 = 15, or 30 - 5 = 25 when the direction is
    /// reversed.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.LeftToRight, 15)]
    [InlineData(SlideDirection.RightToLeft, 25)]
    public void A_slider_jumps_to_a_press_and_stops_at_its_end(SlideDirection direction, float atQuarter)
    {
        // The tuple assigns from left to right, so Value is set before the limits that belong to
        // it. The assertion further down checks that 20 survives this order.
        var slider = Add<Slider>(canvas, new(100, 0, 200, 20),
            s => (s.Value, s.MinValue, s.MaxValue, s.Direction) = (20, 10, 30, direction));
        slider.Handle = host.AddUi<Image>(slider.Transform, new(-5, 0, 10, 0)).RectTransform;
        Assert.Equal(20, slider.Value);

        host.Click(new Vector2(150, 10));
        Assert.Equal((atQuarter, 150), (slider.Value, slider.Handle.Position.X));

        // The press lands on the handle, 3 to the right of its centre at 150. That offset has to
        // be kept, so a drag of 20 ends at 170 and not under the pointer at 173.
        host.Drag(new Vector2(153, 10), new(173, 10));
        Assert.Equal(170, slider.Handle.Position.X, 0.01f);
        // Here the second argument is a distance, far beyond the track, so the handle must stop at
        // the slider's right end, 100 + 200.
        host.Drag(slider.Handle, new(900, 0));
        Assert.Equal(300, slider.Handle.Position.X);
    }

    [Fact]
    public void A_flick_glides_on_and_takes_the_click_from_the_button_under_it()
    {
        var view = AddScrollView();
        Add<Button>(view.Content!, new(0, 0, 200, 1000)).OnClick.AddListener(() => Assert.Fail("It was a drag."));

        // The content can scroll 1000 - 200 = 800 and starts at the top, position 1. Dragging up
        // by 100 leaves it near 1 - 100 / 800 = 0.875 at release; whatever it moves after that
        // comes from its remaining velocity.
        host.Drag(new Vector2(50, 20), new(50, 120), steps: 5);
        float released = view.VerticalNormalizedPosition;
        host.StepUntil(() => view.Velocity == Vector2.Zero);

        Assert.InRange(released, 0.85f, 0.9f);
        Assert.InRange(view.VerticalNormalizedPosition, 0.3f, 0.7f);
    }

    /// <summary>
    /// The content starts at its top end and is dragged 100 further down. Elastic gives way by a
    /// part of that and springs back, Clamped does not move, and Unrestricted takes 90 of the 100
    /// and stays there. Inertia is off, so gliding cannot blur the resting position.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, 20, 45, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, 90, 90, 90)]
    public void Content_pulled_past_its_end(ScrollMovement movement, float least, float most, float atRest)
    {
        var view = AddScrollView();
        (view.Movement, view.Inertia) = (movement, false);
        float top = view.Content!.AnchoredPosition.Y;

        // The pointer stays down so that the stretch can be measured before the release lets the
        // content spring back.
        host.Drag(new Vector2(50, 150), new(50, 50), release: false);
        Assert.InRange(float.Round(top - view.Content.AnchoredPosition.Y), least, most);
        host.Release(new(50, 50));
        host.StepSeconds(1.5);

        Assert.Equal(atRest, top - view.Content.AnchoredPosition.Y, 0.02f);
    }

    [Fact]
    public void The_wheel_and_the_bar_move_the_content_and_each_other()
    {
        var bar = Add<ScrollBar>(canvas, new(300, 0, 20, 200), b => b.Direction = SlideDirection.BottomToTop);
        bar.Handle = host.AddUi<Image>(bar.Transform, default).RectTransform;
        var view = AddScrollView(bar);
        var reported = Vector2.Zero;
        view.OnValueChanged.AddListener(position => reported = position);
        host.Step();

        // The handle's size is the visible share, 200 / 1000. Two notches down move the position
        // from 1 to 0.85, which is 120 of the 800 that can be scrolled.
        host.TurnWheel(new(50, 50), -2);
        Assert.Equal((0.2f, 0.85f, 0.85f), (bar.Size, bar.Value, reported.Y));

        // A handle of size 0.2 leaves 160 of the bar's 200 to travel, so 80 down is half the
        // range: 0.85 - 0.5 = 0.35.
        host.Drag(bar.Handle, new(0, -80));
        Assert.Equal(0.35f, view.VerticalNormalizedPosition, 0.001f);

        // At 150 the content is shorter than the view's 200, so nothing is left to scroll and the
        // bar has to hide.
        view.Content!.SetSize(1, 150);
        host.Step();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Three rows of 30 need 90. At y 400 the list hangs below the dropdown and its last row is
    /// centred at 400 - 75 = 325. At y 10 there is no room below, so it stands on the top edge at
    /// 40 with its last row centred at 55.
    /// </summary>
    [Theory]
    [InlineData(400, 385 - 60)]
    [InlineData(10, 40 + 15)]
    public void A_dropdown_opens_where_there_is_room_and_reports_the_choice(float y, float lastRowY)
    {
        var dropdown = Add<Dropdown>(canvas, new(0, y, 100, 30), d => d.Options = ["a", "b", "c"]);
        dropdown.Caption = host.AddUi<Text>(dropdown.Transform, new(0, 0, 100, 30));
        dropdown.List = host.AddUi<VerticalLayoutGroup>(dropdown.Transform, new(0, 0, 100, 200)).RectTransform;
        (dropdown.List.Pivot, dropdown.List.AnchoredPosition) = (Vector2.UnitY, Vector2.Zero);
        // Shrinks the opened list from its authored height of 200 to that of its rows, on which
        // the expected row positions depend.
        dropdown.List.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        dropdown.Item = Add<Toggle>(dropdown.List, new(0, 0, 100, 30));
        dropdown.List.SceneObject.SetActive(false);
        List<int> chosen = [];
        dropdown.OnValueChanged.AddListener(chosen.Add);

        host.Click(dropdown);
        // A click outside must close the list without a choice, so the index 2 from the second
        // opening is the only one reported.
        host.Click(new Vector2(900, 600));
        Assert.False(dropdown.IsOpen);
        host.Click(dropdown);
        host.Click(new Vector2(50, lastRowY));

        Assert.Equal([2], chosen);
        // The dropdown is the canvas's one remaining child, so nothing made for the open list may
        // be left behind.
        Assert.Equal(("c", 1), (dropdown.Caption.Value, canvas.ChildCount));
    }

    [Fact]
    public void An_input_field_edits_by_keys_and_clipboard()
    {
        var field = AddInputField();
        List<string> ended = [];
        field.OnEndEdit.AddListener(ended.Add);
        host.Type("ignored");
        host.Click(field);

        // Backspace has to remove the emoji whole, although it is two chars. Control, Shift and
        // Left then select "two", which is cut and pasted in front of "one ".
        host.Type("one two😀");
        host.PressKeys(Key.Backspace);
        host.PressKeys(Key.LeftControl, Key.LeftShift, Key.Left);
        host.PressKeys(Key.LeftControl, Key.X);
        host.PressKeys(Key.Home);
        host.PressKeys(Key.LeftControl, Key.V);
        Assert.Equal("twoone ", field.Value);

        field.CharacterLimit = 10;
        // The paste goes in after "two". The newline is dropped, and with "ab" the text has 9
        // chars, so the two of the emoji would exceed the limit of 10 and it is left out rather
        // than split.
        Clipboard.Text = "a\nb😀";
        host.PressKeys(Key.LeftControl, Key.V);
        host.PressKeys(Key.Enter);
        host.Click(field);
        // Escape has to undo this deletion and end the edit, which is why both reported values are
        // the same.
        host.PressKeys(Key.Backspace);
        host.PressKeys(Key.Escape);

        Assert.Equal(["twoabone ", "twoabone "], ended);
        Assert.Null(Focus.Current);
    }

    [Fact]
    public void A_drag_selects_and_a_long_text_keeps_its_caret_in_view()
    {
        var field = AddInputField();
        field.Value = "0123456789";
        float digit = field.Label!.PreferredWidth / 10f;

        // Both ends snap to the nearest gap between digits, 2.2 to 2 and 4.8 to 5, so "234" is
        // selected and replaced by the typed dash.
        host.Drag(new Vector2(2.2f * digit, 15), new(4.8f * digit, 15));
        host.Type("-");
        Assert.Equal("01-56789", field.Value);

        host.Type(new string('x', 80));
        Assert.InRange(field.Label.Transform.Find("Caret")!.Position.X, 190f, 200f);
        // The field is destroyed by its own listener in the middle of handling a keystroke, and
        // must give up the focus even then.
        field.OnValueChanged.AddListener(_ => field.SceneObject.DestroyNow());
        host.Type("!");
        Assert.Null(Focus.Current);
    }

    /// <summary>
    /// The widget shares its object with a new Image, which is how the button test can read the
    /// tint from the button's own object.
    /// </summary>
    private T Add<T>(Transform parent, Rect place, Action<T>? configure = null) where T : Component, new() =>
        host.AddUi<Image>(parent, place).SceneObject.AddComponent(configure);

    private InputField AddInputField() =>
        Add<InputField>(canvas, new(0, 0, 200, 30), field => field.Label = host.AddUi<Text>(field.Transform, new(0, 0, 200, 30)));

    /// <summary>200 high, at the top of content that is 1,000 high.</summary>
    private ScrollView AddScrollView(ScrollBar? bar = null) => Add<ScrollView>(canvas, new(0, 0, 200, 200), view =>
        (view.Content, view.VerticalBar) = (host.AddUi<Image>(view.Transform, new(0, -800, 200, 1000)).RectTransform, bar));
}
