/*
 * Opens panels through the Lua-facing loader and checks where they land, how they are reused and
 * what a released or missing one answers. The constructor gives the locator two canvases as
 * layers; a panel opened with top goes into the first, otherwise into the second. Open hides the
 * asynchronous load by stepping the host until the callback has delivered a view.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class PanelTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog().Boot(("panel/bag.json", """
        { "rect": { "anchor": "Stretch", "margin": [9, 9, 9, 9] }, "CanvasGroup": {}, "DlgBehavior": {}, "LuaInjector": {} }
        """)).WithResources();

    /// <summary>
    /// Field initialisers run in textual order, so the host is up before this object is created in
    /// it.
    /// </summary>
    private readonly ViewLocator locator = new SceneObject().AddComponent<ViewLocator>();

    public PanelTests() => locator.layers = [host.CreateCanvas().Transform, host.CreateCanvas().Transform];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_panel_fills_its_layer_and_is_reused_after_its_release()
    {
        var view = Open("bag", top: true);
        var rect = view.behavior!.RectTransform!;
        // Zero offsets show that the authored margin of 9 is overridden on opening.
        Assert.Equal((locator.layers[0], Vector2.Zero, Vector2.Zero), (rect.Parent, rect.OffsetMin, rect.OffsetMax));

        view.Release();
        view.Release();
        Assert.Equal((-1, null), (view.GetSlibingIndex(), view.injector));

        Assert.Same(rect, Open("bag", top: false).injector!.Transform);
        Assert.Same(locator.layers[1], rect.Parent);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_place_beyond_an_end_of_the_layer_means_that_end(int asked, int got)
    {
        DlgView[] views = [Open("bag"), Open("bag"), Open("bag")];

        // The view that starts at the far end is the one moved, so a call that did nothing would
        // fail in each case.
        views[asked == 3 ? 0 : 2].SetSlibingIndex(asked);

        Assert.Equal(got, views[asked == 3 ? 0 : 2].GetSlibingIndex());
    }

    [Fact]
    public void A_missing_panel_still_answers_with_a_view_that_does_nothing()
    {
        var view = Open("missing");
        view.DisplayAsLast();
        view.SetVisible(true);

        Assert.Equal((-1, null), (view.GetSlibingIndex(), view.GetComponent(typeof(RectTransform))));
        host.TakeErrors();
    }

    private DlgView Open(string name, bool top = false)
    {
        DlgView? opened = null;
        LuaUtility.LoadView(name, view => opened = view, top);
        host.WaitFor(() => opened is not null);
        return opened!;
    }
}
