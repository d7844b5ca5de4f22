/*
 * Checks three list components: a plain one that holds a row per entry, a recycling one that keeps
 * rows for the visible part, and a virtualised one that refills views as they scroll into sight.
 * The tests scroll by dragging or by jumping to an index, then compare the rows present, the
 * padding that stands in for hidden rows, and the callbacks received. Rows in the scrolling lists
 * are 100 high, so most expected numbers are row counts times 100. WordView and WordList are
 * minimal concrete types for the generic list, and WordList logs each fill so that a test can tell
 * new fills from views left alone.
 */
using Engine.Canvas;

namespace Game.Tests.Ui;

public sealed class ListTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_plain_list_renumbers_reuses_and_ignores_a_second_removal()
    {
        var list = new SceneObject().AddComponent<LuaSimpleList>();
        list.template = SceneObject.Create<RectTransform>("Row", list.Transform).AddComponent<LuaItem>();
        List<LuaItem> added = [], removed = [];
        (list.onItemAdd, list.onItemRemove, list.count) = (added.Add, removed.Add, 3);
        list.Init();

        list.DynamicRemoveItem(added[1]);
        list.DynamicRemoveItem(added[1]);
        // The removed row gets index -1 and the row after it moves up from 2 to 1. The second
        // removal changes neither the count nor the number of callbacks.
        Assert.Equal([0, -1, 1], added.Select(row => row.Index));
        Assert.Equal((2, 1, null, null), (list.count, removed.Count, list.GetItem(-1), list.GetData(2)));
        Assert.Same(added[1], list.DynamicAddItem());

        list.ResetList();
        host.Step();
        Assert.DoesNotContain(added, row => row.IsAlive);
        list.Init();
        // Three rows again: the removal took the count to 2 and the reused row brought it back to
        // 3.
        Assert.NotNull(list.GetItem(2));

        // A negative count must behave as an empty list.
        list.count = -5;
        list.Init();
        Assert.Null(list.GetItem(0));
    }

    [Fact]
    public void A_recycling_list_pads_for_its_hidden_rows_and_clicks_report_what_is_shown()
    {
        var list = host.AddLoopList(count: 20);
        int clicked = -1;
        list.onClick = index => clicked = index;
        // Six of the 20 rows exist, and the 14 missing below are replaced by 14 * 100 = 1400 of
        // padding.
        Assert.Equal((0, 5, 0f, 1400f), Shown(list));

        // Five drags of 460 come to 2300, more than the 1500 there is to scroll, so the list must
        // stop at its end.
        for (int i = 0; i < 5; i++) host.Drag(new Vector2(50f, 20f), new(50f, 480f));
        host.StepSeconds(2);
        Assert.Equal((14, 19, 1400f, 0f), Shown(list));
        // Screen Y grows upwards, so 50 hits the bottom row and 450, further down, the top one.
        host.Click(new Vector2(50f, 50f));
        Assert.Equal(19, clicked);

        list.Init(3);
        host.StepSeconds(2);
        Assert.Equal((0, 2, 0f, 0f), Shown(list));
        host.Click(new Vector2(50f, 450f));
        Assert.Equal(0, clicked);

        list.Init(0);
        // Jumping in an empty list must create no rows and must not leave a NaN or infinite
        // position.
        list.LocPos(7);
        host.Step(10);
        Assert.Empty(list.GetComponentsInChildren<LuaItem>());
        Assert.True(list.contentRect!.LocalPosition.AllFinite);
    }

    [Theory]
    [InlineData(1, 100_000, 50_000)]
    [InlineData(1, 100_000, int.MaxValue)]
    [InlineData(3, 100, 99)]
    [InlineData(3, 99, 40)]
    public void A_jump_shows_its_entry_and_no_index_is_past_the_data(int columns, int count, int target)
    {
        var list = host.AddLoopList(count, columns);
        // Guards each fill from here on, including those made while the jump is under way.
        list.onSetValue = (index, _) => Assert.InRange(index, 0, count - 1);
        list.LocPos(target);
        host.Step(8);

        var rows = list.GetComponentsInChildren<LuaItem>();
        // With three columns this is 18 to 20 rows: six full lines and at most part of a seventh.
        Assert.InRange(rows.Count, 6 * columns, 7 * columns - 1);
        // A target past the end is clamped, so int.MaxValue lands on 99999.
        var row = rows.Single(row => row.Index == int.Min(target, count - 1));
        Assert.InRange(host.ScreenPointOf(row).Y, -50f, 550f);
    }

    [Fact]
    public void A_virtualised_list_refills_only_the_views_that_come_into_sight()
    {
        var scroll = host.AddUi<Image>(host.CreateCanvas(), new(0f, 0f, 200f, 500f)).SceneObject.AddComponent<ScrollView>();
        var content = host.AddUi<ListViewSizeKeeper>(scroll.Transform, default).RectT;
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        (scroll.Content, scroll.Horizontal, scroll.Inertia) = (content, false, false);
        var template = host.AddUi<WordView>(content, new(0f, 0f, 200f, 100f));
        var list = scroll.SceneObject.AddComponent<WordList>(list =>
            (list.templateViewItem, list.scrollRect, list.container) = (template, scroll, content));
        list.Add([.. Enumerable.Range(0, 20).Select(i => $"{i}")]);
        host.Step();
        Assert.Equal(("0 1 2 3 4 5", 2000f), (list.TakeFilled(), content.Rect.Height));

        host.Drag(new Vector2(50f, 100f), new(50f, 370f));
        // A drag of 270 hides rows 0 and 1, hence the padding of 200, and brings rows 6 and 7 into
        // sight.
        Assert.Equal(("6 7", 200f), (list.TakeFilled(), content.GetComponent<ListViewSizeKeeper>()!.PaddingTop));
        // Row 4 is already in view, so nothing moves. The next jumps scroll just far enough: 14
        // comes in at the bottom, 9 at the top.
        list.ScrollTo(4);
        Assert.Equal("", list.TakeFilled());
        list.ScrollTo(14);
        Assert.Equal("10 11 12 13 14 15", list.TakeFilled());
        list.ScrollTo(9);
        Assert.Equal("9", list.TakeFilled());
        Assert.Equal([9, 10, 11, 12, 13, 14], content.GetComponentsInChildren<WordView>().Select(view => view.Index));

        Assert.Equal(-1, list.Remove("absent"));
        Assert.Throws<ArgumentNullException>(() => list.Add((string)null!));
        // Two rows need 200 of the 500 visible, so the content must return to the top from where
        // it was scrolled.
        for (int i = 0; i < 18; i++) list.Remove(0);
        host.Step();
        Assert.Equal((2, 0f), (content.GetComponentsInChildren<WordView>().Count, content.AnchoredPosition.Y));
    }

    private static (int First, int Last, float Above, float Below) Shown(LoopList list)
    {
        // Needs at least one row, so the empty list is checked without this helper.
        var rows = list.GetComponentsInChildren<LuaItem>();
        return (rows[0].Index, rows[^1].Index, list.layoutGroup!.Padding.Top, list.layoutGroup.Padding.Bottom);
    }

    private sealed class WordView : ListViewItem
    {
        public override Vector2 Size => RectTransform.Rect.Size;
    }

    private sealed class WordList : ListView<WordView, string>
    {
        private readonly List<string> filled = [];

        public string TakeFilled()
        {
            // Emptying the log here makes each check see just the fills since the one before.
            string words = string.Join(' ', filled);
            filled.Clear();
            return words;
        }

        protected override void SetData(WordView component, string item) => filled.Add(item);
    }
}
