using Engine.Physics;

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
    }

    private static double MillisecondsPerFrame(int characters, Report report)
    {
        using var host = new SampleHost($"battle {characters}");

        // Until the first clash is over, and as many return as fall.
        host.StepSeconds(30);
        double seconds = Measure.Seconds(() => host.Step(), calls: 30);
        report.Figure($"falling bodies among {characters} characters",
            SceneObject.FindAll<RigidBody>().Count(body => !body.IsKinematic), "");
        return seconds * 1000;
    }
}
