/*
 * Drives a simulated mouse or finger over a canvas and checks which events arrive, in which order,
 * and which graphic lies under a point. AddListener places an image with a Listener, which writes
 * each event it gets into the shared list heard under its own name; a test then compares that list
 * as one string. The remaining tests ask PointerEvents.GraphicAt directly, for canvases on the
 * screen, before a camera and in the world. Points are in screen pixels from the lower left
 * corner.
 */
using Engine.Canvas;
using Engine.Rendering;

namespace Engine.Tests.Canvas;

public sealed class PointerEventTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly RectTransform canvas;

    public PointerEventTests() => canvas = host.CreateCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A finger that is lifted no longer hovers anywhere, so b gets an exit at the end. The mouse
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(Input.Pointers.MouseId, "")]
    [InlineData(0, ", b exit")]
    public void A_drag_from_one_object_to_another_drops_before_it_ends(int pointer, string afterwards)
    {
        AddListener("a", new(0, 0, 100, 100));
        AddListener("b", new(200, 0, 100, 100));

        host.Drag(new Vector2(50, 50), new(250, 50), steps: 1, pointer);

        // Hovering changes before the drag begins, and the drop reaches b before a hears that its
        // drag ended. There is no click, because the release is over another object.
        Assert.Equal("a enter, a down, a exit, b enter, a begin, a drag, a up, b drop, a end" + afterwards,
            string.Join(", ", heard));
    }

    /// <summary>
    /// 5 pixels are too few to start a drag and 30 are enough. Both points lie on the same object,
    /// so even the dragged press still clicks, and the object gets its own drop.
    /// </summary>
    [Theory]
    [InlineData(5, "a enter, a down, a up, a click")]
    [InlineData(30, "a enter, a down, a begin, a drag, a up, a click, a drop, a end")]
    public void A_press_that_ends_on_its_own_object_clicks(float distance, string expected)
    {
        AddListener("a", new(0, 0, 100, 100));
        host.Drag(new Vector2(50, 50), new(50 + distance, 50), steps: 1);
        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void The_pointer_goes_to_the_topmost_graphic_that_nothing_lets_it_pass()
    {
        var below = host.AddUi<Image>(canvas, new(0, 0, 300, 300));
        var mask = host.AddUi<RectMask>(canvas, new(0, 0, 100, 100));
        // The image is 200 wide inside a mask of 100, so at (150, 150) it is clipped away and the
        // one below is found.
        var above = host.AddUi<Image>(mask.Transform, new(0, 0, 200, 200));
        host.Step();
        Assert.Same(above, PointerEvents.GraphicAt(new(50, 50)));
        Assert.Same(below, PointerEvents.GraphicAt(new(150, 150)));
        Assert.Null(PointerEvents.GraphicAt(new(350, 50)));

        // No step follows, so the group's setting must count at once. The same goes for the
        // sorting order at the end.
        mask.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(below, PointerEvents.GraphicAt(new(50, 50)));

        var other = host.CreateCanvas();
        var cover = host.AddUi<Image>(other, new(0, 0, 100, 100));
        host.Step();
        Assert.Same(cover, PointerEvents.GraphicAt(new(50, 50)));
        other.GetComponent<UiCanvas>()!.SortingOrder = -1;
        Assert.Same(below, PointerEvents.GraphicAt(new(50, 50)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scaled_canvas_before_a_turned_camera_covers_the_screen(bool orthographic)
    {
        // Matching the height alone gives a scale of 1080 / 720 = 1.5 and a width of 2340 / 1.5 =
        // 1560.
        Platform.Screen.Resize(2340, 1080);
        // Position and angles are arbitrary: the canvas has to follow its camera and fill the view
        // from anywhere.
        var camera = new SceneObject().AddComponent<Camera>(c => c.Orthographic = orthographic);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(5, 20, -3), new(30, 70, 0));
        var root = canvas.GetComponent<UiCanvas>()!;
        (root.RenderMode, root.WorldCamera) = (CanvasSpace.Camera, camera);
        canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var image = host.AddUi<Image>(canvas, new(100, 100, 200, 100));

        Assert.Equal(new Vector2(1560, 720), canvas.Rect.Size);
        // The middle of the image is (200, 150) on the canvas, times 1.5. Its left edge is at 150
        // pixels, so 152 hits and 148 misses.
        Assert.True(Vector2.Distance(new(300, 225), host.ScreenPointOf(image)) < 0.1f);
        Assert.NotNull(PointerEvents.GraphicAt(new(152, 152)));
        Assert.Null(PointerEvents.GraphicAt(new(148, 152)));
    }

    [Fact]
    public void A_canvas_in_the_world_is_hit_where_its_camera_sees_it()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        var root = canvas.GetComponent<UiCanvas>()!;
        (root.RenderMode, root.WorldCamera) = (CanvasSpace.World, camera);
        (canvas.Position, canvas.EulerAngles, canvas.LocalScale) = (new(0, 0, 10), new(0, 40, 0), new(0.01f));
        canvas.SizeDelta = new(100);
        host.AddUi<Image>(canvas, new(0, 0, 100, 100));
        host.Step();

        // One metre at ten is 62 pixels high.
        Assert.NotNull(PointerEvents.GraphicAt(new(640, 360 + 28)));
        Assert.Null(PointerEvents.GraphicAt(new(640, 360 + 34)));
        // The canvas is now behind the camera, and the middle of the screen would still hit it if
        // the ray also ran backwards.
        camera.Transform.EulerAngles = new(0, 180, 0);
        Assert.Null(PointerEvents.GraphicAt(new(640, 360)));
    }

    [Fact]
    public void A_press_that_closes_its_panel_still_counts_as_over_the_ui()
    {
        var listener = AddListener("a", new(0, 0, 100, 100));
        // The object destroys itself inside its own press event, so no graphic is left under the
        // pointer when the question is asked.
        listener.Pressed = listener.SceneObject.DestroyNow;
        host.Step();
        host.Press(new(50, 50));
        Assert.True(PointerEvents.IsPointerOverUi());

        // The pointer is still held here, and only the release ends the claim of the UI on it.
        host.MovePointer(new(90, 50));
        host.Release(new(90, 50));
        Assert.False(PointerEvents.IsPointerOverUi());
    }

    /// <summary>
    /// Hear is set while the component is being added, so it is in place before the first event.
    /// </summary>
    private Listener AddListener(string name, Rect place) =>
        host.AddUi<Image>(canvas, place).SceneObject
            .AddComponent<Listener>(listener => listener.Hear = what => heard.Add($"{name} {what}"));

    private sealed class Listener
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler, IDragHandler,
            IDropHandler
    {
        public Action<string> Hear = null!;
        public Action? Pressed;

        public void OnPointerDown(PointerEvent pointer)
        {
            Hear("down");
            // Comes after Hear, so the press is noted even when the action destroys this object.
            Pressed?.Invoke();
        }

        public void OnPointerUp(PointerEvent pointer) => Hear("up");
        public void OnPointerClick(PointerEvent pointer) => Hear("click");
        public void OnPointerEnter(PointerEvent pointer) => Hear("enter");
        public void OnPointerExit(PointerEvent pointer) => Hear("exit");
        public void OnBeginDrag(PointerEvent pointer) => Hear("begin");
        public void OnDrag(PointerEvent pointer) => Hear("drag");
        public void OnEndDrag(PointerEvent pointer) => Hear("end");
        public void OnDrop(PointerEvent pointer) => Hear("drop");
    }
}
