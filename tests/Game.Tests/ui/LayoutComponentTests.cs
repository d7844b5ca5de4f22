/*
 * Builds one small panel per component from JSON and checks how sizes, positions and visibility
 * change as simulated time passes. The tests share no state, since xUnit creates a new instance,
 * and so a new host, for each of them. Most follow one path: find the component, trigger it or
 * change its children, step the clock, and compare the rectangle with a value worked out from the
 * JSON. Animated changes need enough stepped time to finish, while SetTextSize is checked with no
 * step at all.
 */
using Engine.Canvas;
using FrameWork;
using Game.UI;

namespace Game.Tests.Ui;

/// <summary>The sizing, folding and animated layout components that panels carry.</summary>
public sealed class LayoutComponentTests : IDisposable
{
    private readonly HudHost host = new("""
        "Fold": { "rect": { "size": [200, 50] }, "Image": {}, "RectAnim": {
            "rect": ".", "arrow": "Arrow", "viewPort": "View", "minSize": [200, 50], "maxSize": [200, 400], "defaultSize": [0, 60] },
          "children": { "Arrow": { "rect": {} }, "View": { "rect": { "size": [200, 500] } } } },
        "Column": { "rect": { "size": [100, 400] }, "VerticalAnimateLayout": {}, "children": {
            "A": { "rect": { "size": [100, 50] } }, "B": { "rect": { "size": [100, 50] } } } },
        "Steps": { "rect": {}, "ChildVisibleAni": { "duration": 0.5 }, "children": { "One": { "rect": {} }, "Two": { "rect": {} } } },
        "Run": { "rect": { "size": [300, 30] }, "Marquee": { "text": "Line" }, "children": {
            "Line": { "rect": { "pivot": [0, 0.5] }, "Text": {} } } },
        "Fit": { "rect": { "size": [10, 30] }, "Text": { "value": "a fairly long line of text that wraps" }, "ContentSizeFitter": {},
          "TextSizeFitter": { "MaxWidth": 100, "text": ".", "sizeFitter": "." } },
        """);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_folding_rect_unfolds_to_its_content_up_to_its_largest_size_and_folds_back()
    {
        var (fold, rect) = (host.Find<RectAnim>("Fold"), host.Find<RectTransform>("Fold"));
        // The content is 500 high and the default size adds 60, but 560 is over the largest
        // height, so the rect stops at 400.
        fold.UnFold();
        host.StepSeconds(1);
        Assert.Equal(400f, rect.SizeDelta.Y, 0.1f);

        host.Find<RectTransform>("Fold/View").SizeDelta = new(200f, 100f);
        // Unfolding again while already open must measure the content anew: 100 + 60 = 160, below
        // the limit this time.
        fold.UnFold();
        host.StepSeconds(1);
        Assert.Equal((160f, Vector3.One), (rect.SizeDelta.Y, host.Find<RectTransform>("Fold/Arrow").LocalScale));

        fold.Fold();
        host.StepSeconds(1);
        // Folded, the rect is back at its smallest height of 50, and the arrow is mirrored through
        // a negative X scale.
        Assert.Equal((50f, new Vector3(-1f, 1f, 1f)), (rect.SizeDelta.Y, host.Find<RectTransform>("Fold/Arrow").LocalScale));
    }

    [Fact]
    public void A_child_added_on_top_shows_at_once_and_the_others_glide_down()
    {
        var (column, b) = (host.Find<RectTransform>("Column"), host.Find<RectTransform>("Column/B"));
        // Read before the new child goes in, since the later checks measure B's shift from here.
        float before = host.PlaceOf(b).Y;
        var c = (RectTransform)SceneObject.Create<RectTransform>("C", column).Transform;
        (c.SizeDelta, c.SiblingIndex) = (new(100f, 50f), 0);
        host.StepSeconds(0.25);
        float halfway = host.PlaceOf(b).Y;
        host.StepSeconds(1);

        // The margin of 1 at either end shows that B is on its way: it has neither stayed put nor
        // jumped to its goal.
        Assert.InRange(halfway, before - 49f, before - 1f);
        Assert.Equal(before - 50f, host.PlaceOf(b).Y, 0.5f);
        Assert.Equal(host.PlaceOf(host.Find<RectTransform>("Column/A")).Y + 50f, host.PlaceOf(c).Y, 0.5f);
    }

    [Fact]
    public void Children_show_one_after_another_then_all_vanish()
    {
        var (one, two) = (host.Find<RectTransform>("Steps/One").SceneObject, host.Find<RectTransform>("Steps/Two").SceneObject);
        List<(bool, bool)> seen = [];
        // Each state is noted before the clock moves, so the readings fall at 0, 0.5, 1, 1.5 and 2
        // s. Two children make a cycle of three intervals: one, both, none.
        for (int i = 0; i < 5; i++)
        {
            seen.Add((one.ActiveSelf, two.ActiveSelf));
            host.StepSeconds(0.5);
        }
        Assert.Equal([(false, false), (true, false), (true, true), (false, false), (true, false)], seen);
    }

    [Fact]
    public void A_marquee_enters_from_the_right_and_hides_after_its_characters_have_run()
    {
        var (run, line) = (host.Find<Marquee>("Run"), host.Find<RectTransform>("Run/Line"));
        run.DoMarquee("hello there");
        Assert.Equal(300f, line.LocalPosition.X, 0.5f);

        // The text has 11 characters and runs at 20 a second, which gives 0.55 s. The extra 0.1 s
        // takes the reading past the end.
        host.StepSeconds(11 / 20.0 + 0.1);
        Assert.False(run.SceneObject.ActiveSelf);
        Assert.True(line.LocalPosition.X < 0f);
    }

    [Fact]
    public void A_long_text_wraps_at_its_limit_and_a_short_one_keeps_its_own_width()
    {
        var (fit, rect) = (host.Find<TextSizeFitter>("Fit"), host.Find<RectTransform>("Fit"));
        fit.SetTextSize();
        // The long text is held at MaxWidth exactly and has to grow in height instead, beyond the
        // 30 it started with.
        Assert.Equal(100f, rect.SizeDelta.X);
        Assert.True(rect.SizeDelta.Y > 30f, $"{rect.SizeDelta}");

        fit.text.Value = "ab";
        fit.SetTextSize();
        // The width must shrink again after the long text, so the earlier limit may not stick.
        Assert.InRange(rect.SizeDelta.X, 1f, 99f);
    }
}
