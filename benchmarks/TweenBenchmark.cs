/*
 * Runs 1,000 endless tweens of four kinds and measures the memory and time of a frame of the
 * engine loop. Each tween has an object of its own, and the shutdown at the end clears the engine
 * for the benchmark that follows.
 */
using Engine.Tweens;

namespace Outpost.Benchmarks;

/// <summary>The tweens' share of the canvas benchmark.</summary>
internal sealed class TweenBenchmark : IBenchmark
{
    public string Name => "canvas";

    public void Run(Report report)
    {
        Clock.IsFixed = true;
        // Kinds take turns, 250 of each. As both remainders come from i, kinds 0 and 2 get loop
        // type 0, and kinds 1 and 3 get type 1.
        for (int i = 0; i < 1000; i++) Start(new SceneObject().Transform, i % 4).SetLoops(-1, (LoopType)(i % 2));
        report.AtMost("allocated by a frame with 1,000 running tweens", Measure.Bytes(EngineLoop.Step), 0, "bytes");
        report.Figure("time of that frame", Measure.Seconds(EngineLoop.Step) * 1e3, "ms");
        EngineLoop.Shutdown();
    }

    private static TweenHandle Start(Transform transform, int kind) => kind switch
    {
        0 => transform.TweenPosition(Vector3.One, 0.5f),
        1 => transform.TweenRotation(Quaternion.Euler(0f, 90f, 0f), 0.7f).SetEase(Ease.OutBack),
        2 => Tweening.Value(1f, 2f, 0.3f, value => transform.LocalScale = new(value)),
        _ => Tweening.Sequence().Append(transform.TweenLocalX(1f, 0.2f)).Append(transform.TweenScale(Vector3.Zero, 0.2f)),
    };
}
