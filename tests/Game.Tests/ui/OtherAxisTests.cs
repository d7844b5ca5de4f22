/*
 * Runs a recycling list sideways and a centring carousel upright, each built from authored JSON in
 * a headless HUD host. Both tests go the same way: find the component, set its callback, feed
 * drags, let simulated time pass, then compare the resting layout with numbers worked out from the
 * authored sizes. The drags need the time after them, because the views go on moving once they are
 * let go.
 */
using Engine.Canvas;
using Game.UI;

namespace Game.Tests.Ui;

/// <summary>The scroll views along the axis that the sample does not use.</summary>
public sealed class OtherAxisTests
{
    [Fact]
    public void A_horizontal_recycling_list_keeps_its_authored_end_paddings()
    {
        using var host = new HudHost("""
            "List": {
              "rect": { "size": [500, 100] }, "Image": {}, "ScrollView": { "content": "Rows", "vertical": false },
              "LoopList": { "template": "Rows/Row", "dataCount": 20 },
              "children": { "Rows": {
                "rect": { "anchor": "Left", "size": [0, 100] }, "ContentSizeFitter": { "horizontalFit": "PreferredSize" },
                "HorizontalLayoutGroup": { "padding": [7, 9, 0, 0] },
                "children": { "Row": {
                  "active": false, "rect": { "size": [100, 100] }, "LayoutElement": { "preferredWidth": 100 }, "LuaItem": {},
                } },
              } },
            },
            """);
        var list = host.Find<LoopList>("List");
        list.onSetValue = (_, _) => { };
        // Five drags of 450 make 2250 units, more than the 1516 that can be scrolled (7 + 20 × 100
        // + 9 of content, less the 500 of the view), so the list is pushed against its end.
        for (int i = 0; i < 5; i++) host.Drag(list, new(-450f, 0f));
        host.StepSeconds(2);

        var (last, padding) = (list.GetComponentsInChildren<LuaItem>()[^1], list.layoutGroup!.Padding);
        // The left padding stands in for the rows scrolled away: 7 + 14 × 100 = 1407, which leaves
        // rows 14 to 19 alive. The right one is back at its authored 9.
        Assert.Equal((19, 1407f, 9f), (last.Index, padding.Left, padding.Right));
        Assert.Equal(250f - 9f - 50f, host.PlaceOf(last).X, 1f);
    }

    [Fact]
    public void A_vertical_carousel_hangs_its_card_from_the_mark()
    {
        using var host = new HudHost("""
            "Carousel": {
              "rect": { "size": [100, 300] }, "Image": {},
              "ScrollRectCenter": { "content": "Cards", "horizontal": false, "movement": "Unrestricted" },
              "ScrollRectCenterHelper": { "centerTransform": "Mark", "impactTYpe": "Alpha", "scaleRatio": 0.2 },
              "children": {
                "Mark": { "rect": { "position": [0, 30] } },
                "Cards": {
                  "rect": { "size": [100, 300] }, "VerticalLayoutGroup": {},
                  "children": {
                    "A": { "rect": { "size": [100, 100] } }, "B": { "rect": { "size": [100, 100] } },
                    "C": { "rect": { "size": [100, 100] } },
                  },
                },
              },
            },
            """);
        var carousel = host.Find<ScrollRectCenterHelper>("Carousel");
        List<(int, bool, bool)> reports = [];
        carousel.onCenterItem = (index, hasPrev, hasNext) => reports.Add((index, hasPrev, hasNext));
        carousel.InitCenterScroll(0);
        carousel.SetPrevIndex();
        host.Drag(carousel, new(0f, 260f));
        host.StepSeconds(1);

        // Stepping back from card 0 stays there and still reports. The drag then goes straight to
        // card 2, which has no next one.
        Assert.Equal([(0, false, true), (0, false, true), (2, true, false)], reports);
        Assert.Equal(30f - 50f, host.PlaceOf(host.Find<Transform>("Carousel/Cards/C")).Y, 1f);
        // Card A lies two cards from the centred C, and 1 - 2 × 0.2 gives 0.6.
        Assert.Equal(0.6f, host.Find<CanvasGroup>("Carousel/Cards/A").Alpha, 0.001f);
    }
}
