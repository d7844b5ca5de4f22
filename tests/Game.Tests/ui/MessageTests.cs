/*
 * Checks the timed messages of the HUD: speech bubbles over targets, a fading toast, and tips
 * shown in one slot or in several. Each test queues messages through C# or Lua, then steps
 * simulated time and reads which texts are showing. After does both, so successive calls add up:
 * readings of 0.4, 0.2 and 1 fall at 0.4, 0.6 and 1.6 s. The expected texts therefore depend on
 * the durations set in the JSON, and changing one there shifts what the tests should see.
 */
using Engine.Canvas;
using Game.UI;

namespace Game.Tests.Ui;

public sealed class MessageTests : IDisposable
{
    // In and out take 0.2 s each, and the stay 1 s.
    private const string Tip = """
        "children": { "Tip": {
          "Text": {}, "AnimationPlayer": {},
          "TipTemplete": {
            "text": ".", "image": "Icon", "inTime": 0.2, "animation": ".",
            "animOutClip": { "curves": [{ "member": "LocalScale", "curve": [[0, 1], [0.2, 0.5]] }] },
          },
          "children": { "Icon": { "Image": {} } },
        } }
        """;

    /// <summary>
    /// The two dollar signs keep single braces as plain JSON, and the doubled ones insert the
    /// shared Tip block.
    /// </summary>
    private readonly HudHost host = new($$"""
        "Speech": { "rect": "Stretch", "ViewDialog": { "dialogItem": "Bubble" }, "children": { "Bubble": {
          "active": false, "DialogItem": { "root": "Body", "contenText": "Body", "animInTime": 0.1, "animOutTime": 0.4 },
          "children": { "Body": { "Text": {} } },
        } } },
        "Toast": {
          "Text": {}, "CanvasGroup": {}, "ViewPopBar": { "text": ".", "canvasGroup": ".", "showTime": 0.5, "hideTime": 0.5 },
        },
        "One": { "rect": {}, "TipsManager": { "templete": "Tip" }, {{Tip}} },
        "Many": {
          "rect": {}, "TipsManagerPro": { "templete": "Tip", "count": 3, "initPos": [[0, 0, 0], [0, 1, 0], [0, 2, 0]] }, {{Tip}},
        },
        """);

    private ViewDialog Speech => host.Find<ViewDialog>("Speech");

    private ViewPopBar Toast => host.Find<ViewPopBar>("Toast");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_speaker_says_his_lines_in_turn()
    {
        Transform ann = host.AddTarget(100f, 0f), bob = host.AddTarget(-100f, 0f);
        // Ann's lines last 1 s each and wait their turn, while b1, with a duration of -1, stays
        // until it is removed and so holds back b2. The line for a nil speaker must not appear.
        host.RunLua("""
            local speech, ann, bob = ...
            for _, line in ipairs { "a1", "a2", "a3" } do U.DialogShow(speech, ann, line, 1, 30) end
            U.DialogShow(speech, bob, "b1", -1, 0)
            U.DialogShow(speech, bob, "b2", 1, 0)
            U.DialogShow(speech, nil, "nobody", 1, 0)
            """, Speech, ann, bob);
        Assert.Equal("a1 b1", After(1, Speech));
        Assert.Equal((100f, 30f), host.PlaceOf(host.Texts(Speech)[0]));
        // At 1.3 s a1 is still closing, which takes 0.4 s, while a2 has already opened.
        Assert.Equal("a1 a2 b1", After(0.3, Speech));

        // Drops the waiting a3 but lets a2 finish: at 2.8 s just b1 is left. Lines in progress
        // must also outlive their speakers.
        Speech.ClearDialog(ann);
        ann.SceneObject.Destroy();
        bob.SceneObject.Destroy();
        Assert.Equal("a2 b1", After(0.5, Speech));
        Assert.Equal("b1", After(1, Speech));

        // Unlike clearing, this removes the open bubble and the waiting b2 at once, with no step
        // needed.
        Speech.DestroyDialog(bob);
        Assert.Empty(Speech.GetComponentsInChildren<DialogItem>());
    }

    [Fact]
    public void A_bubble_removed_as_it_opens_does_not_show_through_in_its_next_use()
    {
        Transform ann = host.AddTarget(0f, 0f), bob = host.AddTarget(0f, 0f);
        Speech.ShowDialog(bob, "long", 9f, 0f, 0f, 0f);
        Speech.ShowDialog(ann, "cut", 1f, 0f, 0f, 0f);
        Speech.DestroyDialog(ann);
        Speech.ShowDialog(bob, "waiting", 0.2f, 0f, 0f, 0f);
        // Both of Bob's lines hold a bubble, but the waiting one must stay hidden. An opening
        // animation left over from the bubble cut short would make its text show up here.
        Assert.Equal("long", After(2, Speech));
        Assert.Equal(2, Speech.GetComponentsInChildren<DialogItem>().Count);
    }

    /// <summary>
    /// Both fades take 0.5 s and lie within the duration. For 3 s, the alpha is 0.2 / 0.5 = 0.4 at
    /// 0.2 s and (3 - 2.9) / 0.5 = 0.2 at 2.9 s. A duration of 0.3 s, shorter than either fade,
    /// must still end at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.2, 0.4f)]
    [InlineData(3f, 1.5, 1f)]
    [InlineData(3f, 2.9, 0.2f)]
    [InlineData(3f, 4, 0f)]
    [InlineData(0.3f, 4, 0f)]
    public void A_toast_fades_in_and_out(float duration, double seconds, float alpha)
    {
        Toast.Show("hello", duration);
        host.StepSeconds(seconds);
        Assert.Equal(alpha, Toast.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
    }

    [Fact]
    public void The_newest_toast_wins_and_its_callback_may_show_another()
    {
        Toast.Show("first", 3f);
        host.StepSeconds(1);
        // The second toast is replaced before it shows, so its callback, which raises an error,
        // must not run.
        host.RunLua("""
            local bar = ...
            U.PopBarShow(bar, 1, "second", "", function() error("replaced") end)
            U.PopBarShow(bar, 1, "third", "", function() U.PopBarShow(bar, 1, "fourth", "", function() ended = true end) end)
            """, Toast);
        // The first toast takes 0.5 s to fade before the third appears. The third lasts 1 s, so at
        // 1.6 s its callback has already shown the fourth.
        Assert.Equal(["first", "third", "fourth"], [After(0.4, Toast), After(0.2, Toast), After(1, Toast)]);
        host.StepSeconds(1);
        Assert.True(host.RunLua<bool>("return ended"));
    }

    [Fact]
    public void Tips_show_one_at_a_time_and_only_the_last_stays()
    {
        var tips = host.Find<TipsManager>("One");
        host.RunLua("local tips = ...; U.ShowRewardTips(tips, '1', 'a'); U.ShowRewardTips(tips, '2', 'x'); U.ShowTips(tips, '3')",
            tips);
        // Tip 1 is cut short because another waits, so 2 is up at 0.6 s, whereas 2 gets its full
        // stay and still shows at 1.6 s. No reading has a 3.
        Assert.Equal("1", After(0.3, tips));
        Assert.Equal("a", tips.GetComponentInChildren<Image>()?.Sprite?.Name);
        Assert.Equal("2", After(0.3, tips));
        // The icon name x must leave no image showing, not even the one from tip 1.
        Assert.Null(tips.GetComponentInChildren<Image>());
        Assert.Equal(["2", ""], [After(1, tips), After(0.5, tips)]);
    }

    [Fact]
    public void Waiting_tips_hurry_as_many_slots_as_they_need()
    {
        var tips = host.Find<TipsManagerPro>("Many");
        foreach (char name in "12345") tips.ShowTip($"{name}", "");
        Assert.Equal(["1 2 3", "3 4 5"], [After(0.3, tips), After(0.3, tips)]);
        // Two tips wait, so just two slots are hurried: 4 takes the place of 1 at height 0 and 5
        // that of 2 at height 1, while 3 keeps height 2.
        Assert.Equal([2f, 0f, 1f], host.Texts(tips).OrderBy(text => text.Value).Select(text => host.PlaceOf(text).Y));
    }

    private string After(double seconds, Component layer)
    {
        host.StepSeconds(seconds);
        // Sorting makes the result independent of the order of the texts in the scene.
        return string.Join(' ', host.Texts(layer).Select(text => text.Value).Order());
    }
}
