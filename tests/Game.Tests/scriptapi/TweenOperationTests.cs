/*
 * Runs tween functions of the Lua table U against widgets on a bare canvas and checks the values,
 * callbacks and handles they leave behind. A test builds its widgets, starts a tween from a Lua
 * snippet that receives them as its varargs, advances the host by counted frames and then reads
 * the widget or a Lua global. At ten frames a second a frame is 0.1 s, so frame counts translate
 * directly into tween times. Globals set by one snippet are read by later ones, so the order of
 * the RunLua calls matters.
 */
using Engine.Canvas;
using Engine.Tweens;

namespace Game.Tests;

public sealed class TweenOperationTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 10);
    /// <summary>
    /// Field initialisers run in textual order, so this must stay below the host for the canvas to
    /// be made after it.
    /// </summary>
    private readonly Transform canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<UiCanvas>().Transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_text_counts_after_its_delay_and_can_be_paused_by_its_handle()
    {
        var text = Widget<Text>();
        host.RunLua("tween = U.TextValueToBackTween(..., 10, 90, 1, nil, 0.5)", text);
        host.Step(4);
        Assert.Equal("10", text.Value);
        // Ten frames have now passed, 1 s in all. Less the 0.5 s delay, that is half of the 1 s
        // count, so the text stands at 10 + 80 / 2 = 50 when it is stopped.
        host.Step(6);
        host.RunLua("U.StopTweener(tween)");
        host.Step(20);
        Assert.Equal("50", text.Value);
        // The function wants the Text itself: given the transform of the same widget it returns
        // nil instead of a handle.
        Assert.True(host.RunLua<bool>("return U.TextValueToBackTween(..., 1, 2, 1) == nil", text.Transform));
    }

    [Fact]
    public void A_bar_fills_at_its_rate_and_a_new_fill_replaces_the_running_one()
    {
        var image = Widget<Image>();
        host.RunLua("""
            local image = ...
            done = ""
            U.SetFillAmount(image, 0.75)
            U.SetFillAmount(image, 1, true, 1, function() done = done .. "first" end)
            U.SetFillAmount(image, 0.25, true, 1, function() done = done .. "second" end)
            """, image);
        // The last fill starts from 0.75 and runs at 1 per second, so after 0.4 s it is at 0.35
        // and the fifth frame brings it to 0.25. Only its own callback runs; that of the replaced
        // fill is dropped.
        host.Step(4);
        Assert.Equal(0.35f, image.FillAmount, 1e-4f);
        host.Step();
        Assert.Equal("second", host.RunLua<string>("return done"));
    }

    [Fact]
    public void Cancelling_a_graphic_ends_its_endless_fade_and_leaves_the_move_of_its_transform()
    {
        var image = Widget<Image>();
        // Lua's error serves as the callback, so a call to it would raise an error instead of
        // passing unnoticed.
        host.RunLua("local image = ...; U.DoLoopFade(image, 0, 1, 1, error); U.DoRectTransformMove(image, 40, 0, 2)", image);
        host.Step(15);
        // The cancel comes at 1.5 s, in the middle of the 2 s move. The remaining five frames let
        // the move reach 40 while the alpha must stay where the fade left it. A nil target is
        // accepted too.
        host.RunLua("U.DoCancleTavrel(...); U.DoCancleTavrel(nil)", image);
        host.Step(5);
        Assert.Equal(0.25f, image.Color.A, 1e-4f);
        Assert.Equal(40f, ((RectTransform)image.Transform).AnchoredPosition.X);
    }

    [Fact]
    public void An_animation_replays_by_id_and_a_nil_callback_clears_the_earlier_one()
    {
        var image = Widget<Image>();
        image.SceneObject.AddComponent<TweenAnimation>(it => (it.Kind, it.Id, it.AutoPlay) = (TweenKind.Fade, "out", false));
        host.RunLua("ends = 0; U.DoAnimationByID(..., 'out', function() ends = ends + 1 end)", image);
        host.Step(10);
        // The replay puts the alpha back to 1 before any frame passes. As this call brings no
        // callback, the count stays at 1 when the second run ends.
        host.RunLua("U.DoAnimationByID(..., 'out')", image);
        Assert.Equal(1f, image.Color.A);
        host.Step(10);
        Assert.Equal((0f, 1), (image.Color.A, host.RunLua<int>("return ends")));
    }

    [Theory]
    [InlineData(TweenKind.Move, 0f)]
    [InlineData(TweenKind.Scale, -84f)]
    public void A_drawing_hint_always_fades_and_moves_only_when_authored_to(TweenKind kind, float finalY)
    {
        Image hand = Widget<Image>(), goal = Widget<Image>();
        // Both widgets start at the same place, so the authored move towards the goal ends at y 0.
        // With the kind Scale the call returns nil and the hand rests at -84, yet the fade reaches
        // 0 in both cases.
        hand.SceneObject.AddComponent<TweenAnimation>(it => (it.Kind, it.EndTransform) = (kind, goal.Transform));
        Assert.Equal(kind == TweenKind.Move,
            host.RunLua<bool>("return U.DoDrawingLoopTweenAnimation(..., 2, nil) ~= nil", hand.Transform));
        host.Step(20);
        Assert.Equal((0f, finalY), (hand.Color.A, ((RectTransform)hand.Transform).AnchoredPosition.Y));
    }

    [Fact]
    public void A_widget_flies_to_another()
    {
        Image coin = Widget<Image>(), purse = Widget<Image>();
        purse.Transform.LocalPosition = new(200f, 100f, 0f);
        coin.SceneObject.AddComponent<TweenAnimation>();
        host.RunLua("local coin, purse = ...; U.TavrelAnimationToTarget(coin, purse, function() arrived = true end)", coin,
            purse);
        host.Step(10);
        Assert.True(host.RunLua<bool>("return arrived"));
        Assert.Equal(0f, Vector3.Distance(coin.Transform.Position, purse.Transform.Position), 0.01f);
    }

    /// <summary>
    /// Rows whose tween takes no callback, or is stopped, call done themselves, so that one count
    /// of calls fits the whole table. A stopped tween must leave the scale at 1, as no frame passes
    /// between its start and its stop.
    /// </summary>
    [Theory]
    [InlineData("U.DoMove(w, 3, 4, 0, 1, done)", "w.Transform.Position.y", 4f)]
    [InlineData("U.DoLocalMove(w, 3, 4, 0, 1, done)", "w.Transform.LocalPosition.x", 3f)]
    [InlineData("U.DoLocalMoveY(w, 7, 1, done)", "w.Transform.LocalPosition.y", 7f)]
    [InlineData("U.DoScale(w, 2, 3, 4, 1, done)", "w.Transform.LocalScale.z", 4f)]
    [InlineData("U.DoRectTransformSize(w, 20, 30, 1, done)", "w.Transform.SizeDelta.y", 30f)]
    [InlineData("U.DoTransformRotate(w, 1, 0, 270, 0); done()", "w.Transform.Forward.x", -1f)]
    [InlineData("U.DoTransformLookat(w.SceneObject, east, 1, done)", "w.Transform.Forward.x", 1f)]
    [InlineData("U.DoValueFloat(w, 2, 6, 1, function(v) last = v end, done)", "last", 6f)]
    [InlineData("U.DoAnimation(w, done)", "w.Transform.LocalScale.x", 5f)]
    [InlineData("U.DoAnimation(w); U.StopAnimation(w); done()", "w.Transform.LocalScale.x", 1f)]
    [InlineData("U.DoScale(w, 2, 2, 2, 1, error); U.StopTavrel(w.Transform); done()", "w.Transform.LocalScale.x", 1f)]
    public void A_tween_ends_on_its_value_unless_it_is_stopped(string start, string reading, float expected)
    {
        var widget = Widget<Image>();
        widget.SceneObject.AddComponent<TweenAnimation>(it =>
            (it.Kind, it.EndValue, it.AutoPlay) = (TweenKind.Scale, new(5f), false));
        var east = new SceneObject();
        // The target lies as far up as sideways. A forward x of 1 therefore shows that the turn
        // ignores height; otherwise it would be about 0.71.
        east.Transform.Position = widget.Transform.Position + new Vector3(9f, 9f, 0f);
        host.RunLua($"w, east = ...; calls = 0; local function done() calls = calls + 1 end; {start}", widget, east);
        // Twelve frames are 1.2 s, just past the 1 s tweens, so a callback that came twice or not
        // at all would show in the count.
        host.Step(12);
        Assert.Equal(expected, host.RunLua<float>($"return {reading}"), 0.001f);
        Assert.Equal(1, host.RunLua<int>("return calls"));
    }

    private T Widget<T>() where T : Component, new() => SceneObject.Create<RectTransform>("Widget", canvas).AddComponent<T>();
}
