/*
 * Checks the floating texts of a HUD: how requests queue, how shown texts stack and how their
 * objects are reused. The host is built from a layout whose five kinds share one inactive
 * template, and the tests adjust that template before the first request. Requests go in through
 * Lua or the component's own methods, time is advanced in seconds, and the visible texts are then
 * read back in sorted order. Since a text lasts 3 s, the waits decide which ones are still
 * visible.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class FloatingTextTests : IDisposable
{
    // One item serves as every kind. Its texts stand still at full size, and last 3 s.
    private readonly HudHost host = new("""
        "Texts": {
          "rect": "Stretch", "BubbleText": { "kindItems": ["Kind", "Kind", "Kind", "Kind", "Kind"] },
          "children": { "Kind": {
            "active": false,
            "BubbleItem": {
              "template": "Entry", "pushType": "VERTICAL_UP", "offsetXCurve": 0, "offsetYCurve": 0, "scaleCurve": 1,
            },
            "children": { "Entry": {
              "rect": { "size": [100, 18.5] }, "Text": {}, "CanvasGroup": {},
              "BubbleItemCfg": { "lable": ".", "baseTrans": ".", "canvasGroup": "." },
            } },
          } },
        },
        """);

    private BubbleText Bubble => host.Find<BubbleText>("Texts");

    private BubbleItem Kind => host.Find<BubbleItem>("Texts/Kind");

    /// <summary>
    /// Ordinal order by value makes the result independent of the order of the objects in the
    /// scene.
    /// </summary>
    private List<Text> Shown => [.. host.Texts(Bubble).OrderBy(text => text.Value, StringComparer.Ordinal)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_owner_and_kind_has_a_queue_that_lets_one_text_leave_per_period()
    {
        var target = host.AddTarget(100f, 50f);
        // -1 and 2 share an owner and a kind, so 2 has to wait. 3 differs in kind and 4 in owner,
        // so they leave at once. Without a target, 4 stands at the origin. The colour is packed
        // with red first and alpha last.
        host.RunLua("""
            local bubble, who = ...
            for _, hp in ipairs { -1, 2 } do U.PopHpDmg(bubble, -7, who, 0xFF0000FF, hp) end
            U.PopHpAdd(bubble, -7, who, 3)
            U.PopHpDmg(bubble, 8, nil, 0xFF0000FF, 4)
            U.PopExp(bubble, "a kind that the list lacks")
            """, Bubble, target);

        host.StepSeconds(0.48);
        Assert.Equal(["-1", "3", "4"], Shown.Select(text => text.Value));
        Assert.Equal([(100f, 50f), (100f, 50f), (0f, 0f)], Shown.Select(host.PlaceOf));
        Assert.Equal(Color.Red, Shown[0].Color);

        // The waiting 2 still appears, between 0.48 and 0.58 s, although its target is gone by
        // then. The three earlier texts are well within their 3 s, which makes four.
        target.SceneObject.Destroy();
        host.StepSeconds(0.1);
        Assert.Equal(4, Shown.Count);
        host.StepSeconds(3.1);
        Assert.Empty(Bubble.GetComponentsInChildren<BubbleItem>());
    }

    /// <summary>
    /// The numbers are the heights of texts 1, 2 and 3 once all have left the queue. The vertical
    /// kinds push older texts away from the origin, the horizontal ones put newer texts further
    /// out, and LASTDAY_MODE returns to the first place with the third text. The random range has
    /// no height, so its y can only be 9.
    /// </summary>
    [Theory]
    [InlineData(BubbleItem.PushType.VERTICAL_UP, 56f, 28f, 0f)]
    [InlineData(BubbleItem.PushType.VERTICAL_DOWN, -56f, -28f, 0f)]
    [InlineData(BubbleItem.PushType.HORIZONTAL_UP, 0f, 28.5f, 57f)]
    [InlineData(BubbleItem.PushType.HORIZONTAL_DOWN, 0f, -28.5f, -57f)]
    [InlineData(BubbleItem.PushType.RANDOM_POS, 9f, 9f, 9f)]
    [InlineData(BubbleItem.PushType.LASTDAY_MODE, 0f, 28.5f, 0f)]
    public void Texts_stack_by_their_kinds_rule(BubbleItem.PushType rule, float oldest, float middle, float newest)
    {
        (Kind.pushType, Kind.initCount, Kind.randomRange) = (rule, 0, new(-50f, 9f, 100f, 0f));
        foreach (string text in (string[])["1", "2", "3"]) Bubble.Tip(text);
        host.StepSeconds(1.2);
        Assert.Equal([oldest, middle, newest], Shown.Select(text => host.PlaceOf(text).Y));
    }

    [Fact]
    public void A_kind_that_does_not_stack_drops_what_comes_while_it_shows_a_text()
    {
        Kind.pushType = BubbleItem.PushType.NONE;
        Bubble.Warning("first");
        Bubble.Warning("queued before it showed");
        // This frame brings the first text on screen. What was queued earlier still gets its turn,
        // but a request from here on finds a text showing and is lost.
        host.Step();
        Bubble.Warning("dropped");
        // Two seconds are less than a text's life, so the dropped one is absent because it never
        // came, not because it has ended.
        host.StepSeconds(2);
        Assert.Equal(["first", "queued before it showed"], Shown.Select(text => text.Value));
    }

    [Fact]
    public void An_icon_kind_shows_the_sprite_that_a_request_names_until_its_queue_is_removed()
    {
        var view = host.Find<BubbleItemCfg>("Texts/Kind/Entry");
        // The image is added to the template before any request, so that the entries made from it
        // have an icon. It starts with an empty rect; the width of 20 read below is set when the
        // sprite is shown.
        view.icon = host.AddUi<Image>(view.Transform, default);
        (Kind.itemType, Kind.icons) = (BubbleItem.ItemType.ICON, Bubble.SceneObject.AddComponent<UiAtlasComp>());
        Kind.icons.Add(Images.Shared("b"));
        Bubble.Bubble(5, 1, "b", duration: 2f);
        // This is longer than both the requested 2 s and the 3 s life of a text, yet the icon
        // still shows. Only the removal of its queue ends it.
        host.StepSeconds(4.5);

        var icon = Bubble.GetComponentInChildren<Image>()!;
        Assert.Equal(("b", 20f), (icon.Sprite?.Name, icon.RectTransform.Rect.Width));
        Bubble.RemoveBubbleInfo(5, 1);
        Assert.Empty(Shown);
    }

    [Fact]
    public void Warm_pools_make_no_object_and_clearing_ends_everything()
    {
        Burst();
        // Ten texts per owner leave about half a second apart and last 3 s, so by now the queues
        // have run dry and their objects are back in the pools.
        host.StepSeconds(8);
        // Inactive objects are counted too, as pooled ones would otherwise be missed.
        int objects = Bubble.GetComponentsInChildren<Transform>(includeInactive: true).Count;
        Burst();
        Assert.Equal(objects, Bubble.GetComponentsInChildren<Transform>(includeInactive: true).Count);

        // Of the second burst 28 texts are still waiting. None of them may appear in the second
        // that follows.
        Bubble.Clear();
        host.StepSeconds(1);
        Assert.Empty(Shown);

        void Burst()
        {
            // Forty requests go to four owners, ten each. In 1.2 s each queue lets three leave,
            // which gives the 12 texts expected.
            for (int i = 0; i < 40; i++) Bubble.PopHpAdd(i % 4, null, i);
            host.StepSeconds(1.2);
            Assert.Equal(12, Shown.Count);
        }
    }
}
