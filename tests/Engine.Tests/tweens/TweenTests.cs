/*
 * Checks the values, timing, callbacks and lifetime of tweens by stepping the host and reading a
 * transform or a captured value. The host runs at 10 frames a second, so each step moves a tween
 * on by 0.1 s and expected values follow from the number of steps. Most tests set a linear ease to
 * keep that arithmetic plain.
 */
using Engine.Tweens;

namespace Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 10);
    private readonly Transform box = new SceneObject("Box").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// For example, OutQuad gives 1 - 0.75 * 0.75 = 0.4375. InBack is negative because it first
    /// draws back from its goal.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.07612f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InQuart, 0.00391f)]
    [InlineData(Ease.OutExpo, 0.82322f)]
    [InlineData(Ease.InBack, -0.06414f)]
    [InlineData(Ease.OutElastic, 0.91161f)]
    [InlineData(Ease.OutBounce, 0.47266f)]
    public void Eases_have_their_textbook_value_a_quarter_of_the_way(Ease ease, float expected) =>
        Assert.Equal(expected, ease.Evaluate(0.25f), 1e-4f);

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_completes_once_exactly_on_its_end()
    {
        int completions = 0;
        var tween = box.TweenLocalY(7.1f, 1f).SetDelay(0.5f).OnComplete(() => completions++);
        host.Step(4);
        // Moved while the delay of 0.5 s still runs, at 0.4 s. The tween must therefore start from
        // 3.1, not 0, and leave x at 2.
        box.LocalPosition = new(2f, 3.1f, 0f);
        host.Step(6);
        // After 1 s the tween is half-way, where the default ease gives 0.75 of the distance of 4.
        Assert.Equal(3.1f + 4f * 0.75f, box.LocalPosition.Y, 1e-4f);
        host.Step(5);
        Assert.Equal((new Vector3(2f, 7.1f, 0f), 1, false), (box.LocalPosition, completions, tween.IsActive));
    }

    [Theory]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.BackAndForth, 8f, 0f)]
    [InlineData(LoopType.Incremental, 12f, 20f)]
    public void The_second_loop_follows_its_type(LoopType type, float early, float last)
    {
        float value = 0f;
        Tweening.Value(0f, 10f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(2, type);
        // At 1.2 s the second loop is 0.2 in: Restart gives 2, BackAndForth 10 - 2 and Incremental
        // 10 + 2. The next 20 steps run past the end at 2 s, where the last value must hold.
        host.Step(12);
        Assert.Equal(early, value, 1e-3f);
        host.Step(20);
        Assert.Equal(last, value);
    }

    [Fact]
    public void A_rotation_takes_the_shortest_way()
    {
        box.EulerAngles = new(0f, 20f, 0f);
        box.TweenRotation(Quaternion.Euler(0f, 300f, 0f), 1f).SetEase(Ease.Linear);
        // From 20 to 300 the short way is 80 degrees backwards, so half of it ends at -20, which
        // reads as 340. The long way would give 160.
        host.Step(5);
        Assert.Equal(340f, box.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_count_is_exact_for_numbers_that_a_float_cannot_hold()
    {
        List<long> shown = [];
        // A float holds every whole number only up to 16,777,216; near 100 million its steps are 8
        // apart. The tween lasts two frames, and the third step must show nothing more.
        Tweening.Count(100_000_001, 100_000_003, 0.2f, shown.Add).SetEase(Ease.Linear);
        host.Step(3);
        Assert.Equal([100_000_002, 100_000_003], shown);
    }

    [Fact]
    public void A_looping_sequence_starts_once_and_begins_each_loop_from_its_first_values()
    {
        int starts = 0;
        var sequence = Tweening.Sequence()
            .OnStart(() => box.LocalPosition = new(++starts, 0f, 0f))
            .Append(box.TweenLocalX(11f, 1f).SetEase(Ease.Linear))
            .Append(box.TweenScaleX(0f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);
        host.Step(15);
        Assert.Equal(11f, box.LocalPosition.X);
        Assert.Equal(0.5f, box.LocalScale.X, 1e-4f);
        // At 2.2 s the second loop is 0.2 in, so x is 1 + 10 * 0.2 = 3 and the scale is back at 1.
        // Had the start callback run again, starts would be 2.
        host.Step(7);
        Assert.Equal(3f, box.LocalPosition.X, 1e-4f);
        Assert.Equal((1f, 1), (box.LocalScale.X, starts));

        box.SceneObject.DestroyNow();
        host.Step();
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void The_handle_of_a_finished_tween_cannot_reach_the_tween_that_reuses_its_state()
    {
        // With no duration it finishes in the next step, which frees its state for the tween made
        // after it.
        var old = box.TweenLocalX(1f, 0f);
        host.Step();
        box.TweenLocalX(5f, 0.2f);
        old.Pause();
        old.Kill();
        host.Step(2);
        Assert.Equal(5f, box.LocalPosition.X);
    }

    [Fact]
    public void Killed_and_orphaned_tweens_end_without_completing()
    {
        var other = new SceneObject().Transform;
        var gone = new SceneObject().Transform;
        TweenHandle? self = null;
        TweenHandle[] tweens =
        [
            box.TweenLocalX(1f, 0.1f), other.TweenLocalX(1f, 0.1f).SetId(42), gone.TweenLocalX(1f, 0.1f),
            Tweening.Value(0f, 1f, 1f, _ => gone.SceneObject.SetActive(true)),
            self = Tweening.Value(0f, 1f, 0.1f, _ => self!.Kill()),
        ];
        foreach (var tween in tweens) tween.OnComplete(() => Assert.Fail("completed"));
        Tweening.Kill(box);
        Tweening.Find(other, 42).ForEach(tween => tween.Kill());
        gone.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal(0, Tweening.ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        // Would run for ten frames, yet two steps log only one error: a tween whose callback
        // throws is not called again.
        Tweening.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        box.TweenLocalX(1f, 0.2f);
        host.Step(2);
        Assert.Contains("boom", Assert.Single(host.TakeErrors()));
        Assert.Equal(1f, box.LocalPosition.X);
    }

    [Fact]
    public void An_authored_animation_can_be_held_replayed_and_continued_from_where_it_stands()
    {
        var animation = box.SceneObject.AddComponent<TweenAnimation>(it =>
            (it.Kind, it.EndValue, it.Relative, it.AutoPlay, it.Id) = (TweenKind.LocalMove, new(4f, 0f, 0f), true, false, "hop"));
        host.Step(10);
        Assert.Equal(0f, box.LocalPosition.X);

        animation.Play();
        host.Step(10);
        // Ten steps are enough for the whole move, so the tween is found and restarted after it
        // has played to its end.
        Assert.Single(Tweening.Find(box.SceneObject, "hop")).Restart();
        Assert.Equal(0f, box.LocalPosition.X);

        host.Step(10);
        // Relative to where the box stands, at 4, the move of 4 ends at 8; a plain restart would
        // go back to 0 and end at 4.
        animation.Restart(fromHere: true);
        host.Step(10);
        Assert.Equal(8f, box.LocalPosition.X);
    }
}
