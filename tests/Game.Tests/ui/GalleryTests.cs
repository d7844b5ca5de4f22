/*
 * Drives the sample game's widgets with the pointer and checks where they come to rest, what they
 * report and whether errors were logged. Most tests open one gallery page through Open, look
 * widgets up by name, click or drag them, let time pass and compare screen positions or the page's
 * status line. The first test walks through the whole gallery, and the last plays a bag scene in
 * another sample. A drag that starts at a widget takes an offset, while one that starts at a point
 * takes the point where it ends.
 */
using Engine.Canvas;
using Engine.Input;
using FrameWork.Ui;
using FrameWork.Ui.common;
using Game.UI;
using Quenby.Zarv.ScrollRectExtend;
using ZarvExtend.ProcessBarPro;

namespace Game.Tests.Ui;

/// <summary>The widgets as the gallery's pages set them up, on a canvas before a camera, driven by the pointer.</summary>
public sealed class GalleryTests
{
    [Fact]
    public void Every_page_survives_a_click_on_each_of_its_buttons_and_being_opened_again()
    {
        using var host = new SampleHost("gallery");
        string[] pages = host.RunLua<string>("return table.concat(require 'gallery/pages', ' ')")!.Split(' ');
        // The list of pages is run through twice, so that each page is also opened again after the
        // others have been used.
        foreach (int index in Enumerable.Range(0, pages.Length).Concat(Enumerable.Range(0, pages.Length)))
        {
            // The count is taken before the click, because on the second round the log already
            // holds an entry for this page. Only a further entry proves that it was opened again.
            int shown = TimesShown();
            host.Click(Named<LuaSimpleList>("Pages").GetItem(index)!);
            host.WaitFor(() => TimesShown() > shown);
            foreach (var button in Named<RectTransform>("Stage").GetComponentsInChildren<Button>())
            {
                host.Step(5);
                // The buttons were collected before the first click, and an earlier click may have
                // hidden or disabled this one.
                if (button.IsActiveAndEnabled) host.Click(button);
            }
            // While the top mask is active it blocks the input, so the click on the next page
            // would be lost.
            host.StepUntil(() => !Global.Instance!.UiTopMask!.ActiveSelf);
            host.Step(5);
            // A lesson started by one of the buttons would stay over the gallery, so it is skipped
            // before the next page.
            if (SceneObject.Find("Skip") is { } skipLesson) host.Click(skipLesson.Transform);
            Assert.Empty(host.TakeErrors());

            int TimesShown() => host.Log.Count(entry => entry.Message == $"gallery page {pages[index]}");
        }
    }

    [Fact]
    public void Carousels_come_to_rest_on_the_nearest_card()
    {
        using var host = Open("carousels");
        var carousel = Named<ScrollRectCenterHelper>("Carousel");
        var cards = carousel.Transform.Find("Cards")!;
        // Away from the centre a card is drawn smaller, and the first card starts out there.
        Assert.Equal(0.56f, cards.GetChild(0).LocalScale.X, 0.001f);

        host.Drag(carousel, new(-230f, 0f));
        host.StepSeconds(1);
        Assert.Equal(("Card 4 is at the centre", false), (Status, Named<Button>("Next").Interactable));
        AssertCentred(4);

        LuaUtility.CenterScrollSetIndex(carousel, 1);
        host.StepSeconds(1);
        AssertCentred(1);
        // An index beyond the cards is ignored, so card 1 stays at the centre.
        LuaUtility.CenterScrollSetIndex(carousel, 99);
        host.StepSeconds(1);
        AssertCentred(1);

        var snapper = Named<CenterOnPoint>("Snapper");
        host.Drag(snapper, new(-100f, 0f));
        host.StepSeconds(1);
        Assert.Equal(host.ScreenPointOf(snapper).X, host.ScreenPointOf(snapper.Transform.Find("Cards/Hammer")!).X, 1f);

        // Cards are compared by child index, counted from 0, which is also the number in the
        // status line.
        void AssertCentred(int card) =>
            Assert.Equal(host.ScreenPointOf(carousel).X, host.ScreenPointOf(cards.GetChild(card)).X, 1.5f);
    }

    [Fact]
    public void The_picker_reports_each_rest_and_outlives_its_items()
    {
        using var host = Open("picker");
        var wheel = Named<ScrollRectCenterProxy>("Wheel");
        Assert.Equal("Picked level 5", Status);

        host.Drag(wheel, new(0f, 150f));
        host.StepSeconds(1);
        // Items count from 0 and levels from 1, so item 6 is level 7, two on from the start.
        var picked = Named<LuaSimpleList>("Wheel").GetItem(6)!;
        Assert.Equal("Picked level 7", Status);
        Assert.Equal(host.ScreenPointOf(wheel).Y, host.ScreenPointOf(picked).Y, 5f);
        // The highlight is moved into the picked item, so it travels with it.
        Assert.Same(picked.Transform, Named<Image>("Highlight").Transform.Parent);

        // The wheel now has no items. Dragging it and letting it come to rest must still log no
        // error.
        Named<LuaSimpleList>("Wheel").ResetList();
        host.Drag(wheel, new(0f, 50f));
        host.StepSeconds(1);
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void Rows_glide_into_the_gap_of_a_removed_one_and_may_be_destroyed_on_the_way()
    {
        using var host = Open("lists");
        var list = Named<LuaSimpleList>("List");
        var (first, second) = (list.GetItem(0)!, list.GetItem(1)!);
        float top = host.ScreenPointOf(first).Y;

        host.Click(first.Transform.Find("Remove")!);
        host.StepSeconds(0.12);
        // The range shows that the row is under way: it has neither jumped into the gap nor stayed
        // a full row below it.
        Assert.InRange(top - host.ScreenPointOf(second).Y, 10f, 52f);
        host.StepSeconds(0.3);
        Assert.Equal(top, host.ScreenPointOf(second).Y, 0.1f);

        host.Click(second.Transform.Find("Remove")!);
        // The rows are destroyed while they are gliding, and the wait that follows gives a glide
        // still running the chance to fail on them.
        list.ResetList();
        host.StepSeconds(0.5);
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void A_long_chat_line_wraps_and_makes_its_row_higher()
    {
        using var host = Open("chat");
        var lines = Named<ChatSimpleList>("Lines");
        ChatItem own = lines.GetItem(1)!, wrapped = lines.GetItem(2)!;
        Assert.Equal((true, false), (own.selfPart.SceneObject.ActiveSelf, own.otherPart.SceneObject.ActiveSelf));
        // A short message is as wide as its text, while a long one stops at 280 and wraps.
        Assert.Equal(own.selfMessage.PreferredWidth, own.selfMessage.RectTransform.Rect.Width, 0.1f);
        Assert.Equal(280f, wrapped.otherMessage.RectTransform.Rect.Width);
        // The one-line row serves as the measure. The row has room for 20 of text height, and only
        // the rest makes it higher: a text 60 high would add 40.
        float growth = wrapped.rootLayout.PreferredHeight - own.rootLayout.PreferredHeight;
        Assert.Equal(wrapped.otherMessage.PreferredHeight - 20f, growth, 0.5f);
    }

    [Fact]
    public void Bars_trail_a_loss_and_cap_their_preview()
    {
        using var host = Open("bars");
        var health = Named<SliderEx>("Health");
        health.SetValue(0.8f, anim: false);
        health.SetValue(0.5f, anim: true);
        // The front fill is at 0.5 by now, while the trailing one is halfway down from 0.8, at
        // 0.65.
        host.StepSeconds(0.6);
        Assert.Equal(0.5f, health.fillImg.FillAmount);
        Assert.Equal(0.65f, health.fillEffImg.FillAmount, 0.01f);

        var level = Named<ProgressBarPro>("Level");
        (level.ForeVal, level.PreVal) = (0.3f, 1.5f);
        // The preview runs from the current value, 0.3, to its own, and 1.5 is cut to the end of
        // the bar.
        Assert.Equal((0.3f, 1f), (level._preRect.AnchorMin.X, level._preRect.AnchorMax.X));
        (level.PreVal, level.PreVal) = (0.5f, 2.5f);
        // Tuple assignment goes from left to right, so 2.5 is set last. The edge stands at 0.5
        // then, not at 1 as it did after 1.5.
        Assert.Equal(0.5f, level._preRect.AnchorMax.X);

        // A click in the middle sets the slider to one half, and the fill shows half the width of
        // its picture instead of squeezing all of it.
        host.Click(Named<Slider>("Cropped"));
        Assert.Equal(0.5f, Named<SubImage>("Fill").UvRect.Width, 0.01f);
    }

    [Fact]
    public void A_clip_calls_back_and_a_panel_destroyed_while_sliding_frees_the_input()
    {
        using var host = Open("animations");
        host.Click(Named<Button>("Hop"));
        host.StepSeconds(0.6);
        // The object is kept, so that its state can still be read once the clip has switched it
        // off.
        var flash = Named<Image>("Flash").SceneObject;
        host.StepSeconds(0.6);
        Assert.Equal(("The clip has ended", false), (Status, flash.ActiveSelf));

        host.Click(Named<Button>("Slide"));
        Assert.True(Global.Instance!.UiTopMask!.ActiveSelf);
        // The slide can no longer finish by itself. If the mask were released only at its regular
        // end, it would block the input for good.
        Named<PanelSlider>("Card").SceneObject.Destroy();
        Named<RectTransform>("Board").SceneObject.Destroy();
        host.StepSeconds(1);
        Assert.False(Global.Instance.UiTopMask.ActiveSelf);
    }

    [Fact]
    public void A_fold_unfolds_to_its_content_and_followers_take_the_size_of_theirs()
    {
        using var host = Open("layout");
        var folder = Named<RectTransform>("Folder");
        // This is the unfolded height, 56 + 16 + 160 + 8 = 240. After the click on the head 52 is
        // left.
        Assert.Equal(56f + 16f + 2 * 80f + 8f, folder.Rect.Height, 0.1f);
        float label = Named<RectTransform>("Ruler").GetComponent<SyncSize>()!.target.Rect.Width;
        // Both followers take the width of the label and add 28.
        Assert.All(["Plate", "Ruler"], name => Assert.Equal(label + 28f, Named<RectTransform>(name).Rect.Width));

        host.Click(Named<Button>("Head"));
        host.StepSeconds(0.5);
        Assert.Equal(52f, folder.Rect.Height, 0.1f);
    }

    [Fact]
    public void A_removed_icon_leaves_its_slot_and_is_reused_by_the_next()
    {
        using var host = Open("icons");
        var (first, second) = (Named<Image>("Plain"), Named<Image>("Grey"));
        host.RunLua("local a = ...; U.SetIcon(a, 'wood'); U.SetIconStrench(a)", first);
        var icon = first.GetComponentInChildren<CommonIcon>()!;
        var stretched = icon._mainIcon.RectTransform.RectIn(first.Transform).Size;
        Assert.InRange(Vector2.Distance(first.RectTransform.Rect.Size, stretched), 0f, 0.01f);
        // The icon is removed twice but may be reused only once: the second slot gets it, and the
        // first slot needs another one.
        host.RunLua("local a, b = ...; U.RemoveIcon(a); U.RemoveIcon(a); U.SetIcon(b, 'gold'); U.SetIcon(a, 'stone')",
            first, second);
        host.Step(2);

        Assert.Same(icon, second.GetComponentInChildren<CommonIcon>());
        Assert.Equal(("gold", false, false), (icon._mainIcon.Sprite!.Name, icon._cornerIcon.Enabled, icon._qualityImage.Enabled));
        // The stretch belonged to the first slot. In the second one the icon has to be sized for
        // that slot.
        Assert.InRange(icon._mainIcon.RectTransform.RectIn(second.Transform).Width, 60f, 80f);
        // There is no common widget with index 9, which surfaces as a Lua error.
        Assert.Contains("IndexOutOfRange", host.LuaError("U.AddCommonRes(..., 9)", first));
    }

    [Fact]
    public void A_common_widget_cleared_and_added_in_one_frame_stays()
    {
        using var host = Open("icons");
        var slot = Named<Image>("Plain");
        var old = host.RunLua<LuaInjector>("return U.AddCommonRes(..., 0)", slot);
        // The old widget is cleared and a new one added before a frame passes. The call that
        // disables must reach the new one, and the clearing must not take it along when the old
        // one goes.
        var fresh = host.RunLua<LuaInjector>("U.ClearCommonRes(...); return U.AddCommonRes(..., 0)", slot);
        host.RunLua("U.SetCommonResEnable(..., false)", slot);
        host.Step();
        Assert.Equal((false, true, false), (old.IsAlive, fresh.IsAlive, fresh.OrNull()?.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_clip_plays_by_name_backwards_and_then_forwards_again()
    {
        using var host = Open("animations");
        var chest = Named<Game.SimpleEvent.SimpleAnim>("Chest");
        var state = chest._animation[chest._animation.DefaultClip!.Name]!;
        // At a negative speed the clip has to start from its end; from time 0 it would be over at
        // once.
        host.RunLua("local chest, name = ...; U.PlayAnimationByName(chest, name, nil, -2)", chest, state.Name);
        host.Step(6);
        Assert.Equal(state.Length - 0.1f, state.Time, 0.02f);

        host.StepSeconds(2 * state.Length);
        // The same clip now plays forwards. If the speed of -2 had stayed with the state, the end
        // would not be reported as expected.
        host.Click(Named<Button>("Hop"));
        host.StepSeconds(state.Length + 0.1);
        Assert.Equal("The clip has ended", Status);
    }

    [Fact]
    public void Gear_dragged_from_the_bag_onto_its_slot_is_worn_until_it_is_dragged_off()
    {
        using var host = new SampleHost("wilds");
        host.RunLua("local bag = require 'game/bag'; bag.add('helmet', 1); bag.add('wood', 7)");
        host.PressKeys(Key.B);
        // The bag is ready once there is exactly one list and it has a row; its items may come
        // some frames after the list.
        host.WaitFor(() => SceneObject.FindAll<LoopList>() is [var list] && list.GetComponentInChildren<LuaItem>() is not null);
        host.Step(2);
        var helmet = host.ScreenPointOf(Named<LoopList>("Items").GetComponentInChildren<LuaItem>()!);
        var head = host.ScreenPointOf(Named<DropSupport>("Head"));

        host.Click(helmet);
        // The tip stands at the helmet's level, but beside the bag, 12 pixels from it, so that it covers no slot.
        var tip = SceneObject.FindAll<UiAdapt>().Single();
        var window = Named<RectTransform>("Window");
        float bagLeft = host.ScreenPointOf(window).X - window.Rect.Width / 2f;
        // Half the width is added to the tip's centre to get its right edge, which ends 12 pixels
        // left of the bag.
        Assert.Equal(bagLeft - 12f, host.ScreenPointOf(tip).X + tip.GetComponent<RectTransform>()!.Rect.Width / 2f, 1f);
        // Screen y grows upwards, so the lower edge of the tip is 40 pixels above the helmet's
        // centre.
        Assert.Equal(helmet.Y + 40f + tip.GetComponent<RectTransform>()!.Rect.Height / 2f, host.ScreenPointOf(tip).Y, 1f);
        host.Click(helmet);
        Assert.False(tip.SceneObject.ActiveSelf, "A second click puts the tip away.");

        // The weapon slot refuses a helmet, so the same drag can be repeated towards the head.
        host.Drag(helmet, host.ScreenPointOf(Named<DropSupport>("Weapon")));
        Assert.False(IsWorn());
        host.Drag(helmet, head);
        Assert.True(IsWorn());
        host.Drag(head, helmet);
        Assert.False(IsWorn());

        // The answer comes from the game's own gear module, not from what the slot displays.
        bool IsWorn() => host.RunLua<bool>("return require('world/gear').is_worn('helmet')");
    }

    private static string Status => Named<Text>("Status").Value;

    /// <summary>
    /// Single throws when no widget of the type has the name or when several do, so a name has to
    /// be unique for its type.
    /// </summary>
    private static T Named<T>(string name) where T : Component => SceneObject.FindAll<T>().Single(found => found.Name == name);

    /// <summary>
    /// The caller must dispose the host. The log entry only tells that the page was shown; the
    /// further second lets layouts and opening movements settle before anything is measured.
    /// </summary>
    private static SampleHost Open(string page)
    {
        var host = new SampleHost($"gallery {page}");
        host.WaitFor(() => host.Log.Any(entry => entry.Message == $"gallery page {page}"));
        host.StepSeconds(1);
        return host;
    }
}
