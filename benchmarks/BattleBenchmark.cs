using Engine.Physics;
using Engine.Rendering;

namespace Outpost.Benchmarks;

/// <summary>The sample's battle screen, headless: scripts, steering, skill areas, ragdolls and effects.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const double FrameMilliseconds = 1000.0 / 30;

    public string Name => "battle";

    public void Run(Report report)
    {
        double crowd = MillisecondsPerFrame(200, report), doubled = MillisecondsPerFrame(400, report);
        report.AtMost("a frame with 200 characters", crowd, FrameMilliseconds / 4, "ms");
        report.Figure("a frame with 400 characters", doubled, "ms");
        report.AtMost("400 characters against 200", doubled / crowd, 2.3, "times");
        MeasureGarbage(report);
    }

    private static void MeasureGarbage(Report report)
    {
        const int minute = 30 * 60;
        using var host = new SampleHost("battle");
        // The logger that records for the tests keeps every line.
        FrameWork.Debugger.logger = FrameWork.Global.LogInstance;
        host.StepSeconds(60);

        (long bytes, int fullCollections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2));
        host.Step(minute);
        report.AtMost("allocated by a steady frame with 200, on all threads",
            (GC.GetTotalAllocatedBytes(true) - bytes) / minute, 1023, "bytes");
        report.AtMost("full collections in a minute of it", GC.CollectionCount(2) - fullCollections, 0, "");
    }

    private static double MillisecondsPerFrame(int characters, Report report)
    {
        using var host = new SampleHost($"battle {characters}");

        // Until the first clash is over, and as many return as fall.
        host.StepSeconds(30);
        double seconds = Measure.Seconds(() => host.Step(), calls: 30);
        report.Figure($"falling bodies among {characters} characters",
            SceneObject.FindAll<RigidBody>().Count(body => !body.IsKinematic), "");
        // Software OpenGL spends the battle's drawing on the figures' vertices and triangles, on the thread that draws. Before
        // the crowd's own models, 200 figures were some 140,000 skinned vertices a frame.
        var picture = Graphics.Statistics;
        report.Figure($"the picture of {characters}: triangles", picture.Triangles, "");
        if (characters == 200) report.AtMost("the picture of 200: skinned vertices", picture.SkinnedVertices, 60_000, "");
        else report.Figure($"the picture of {characters}: skinned vertices", picture.SkinnedVertices, "");
        report.Figure($"the picture of {characters}: draw calls", picture.DrawCalls, "calls");
        return seconds * 1000;
    }
}
