/*
 * Measures baking a navigation mesh, finding paths on it, moving crowds over it and cutting an
 * obstacle out of it. The steps share one field and build on each other: the bake leaves its mesh
 * on the surface, and all later queries and agents use that mesh.
 */
using Engine.Core;
using Engine.Navigation;

namespace Outpost.Benchmarks;

internal sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "engine";

    public void Run(Report report)
    {
        using var field = new ObstacleField();
        var surface = field.Root.AddComponent<NavSurface>();
        report.Figure("baking 200 x 200 units with 500 obstacles", Measure.Seconds(Bake, rounds: 3) * 1e3, "ms");
        Paths(report, field);

        // In turns, and the best of each: the figures are small enough for a busy machine to skew a single pair.
        var turns = Enumerable.Range(0, 3).Select(_ => (Few: CrowdSeconds(field, 200), Many: CrowdSeconds(field, 400))).ToList();
        // The minimum is taken for each size on its own, so the two may come from different turns.
        double few = turns.Min(turn => turn.Few), many = turns.Min(turn => turn.Many);
        report.Figure("a frame of 400 walking agents", many * 1e3, "ms");
        // Twice the agents at a constant cost each would give 2; the budget leaves a quarter more
        // for crowding.
        report.AtMost("400 agents against 200", many / few, 2.5, "times");

        var built = field.Add("built", field.Anywhere()).AddComponent<NavObstacle>();
        report.Figure("cutting an obstacle from that mesh at run time", Measure.Seconds(Cut, rounds: 5) * 1e3, "ms");

        void Cut()
        {
            // The query follows the move within the timed action, so that the figure includes the
            // work needed before the mesh can answer at the new place.
            built.Transform.Position = field.Anywhere();
            NavQueries.TryFindNearest(built.Transform.Position, out _, 1f);
        }

        void Bake() => surface.Baked = NavBaker.Bake(surface, [field.Root]);
    }

    private static void Paths(Report report, ObstacleField field)
    {
        // Drawn beforehand, so that picking points and sampling the terrain stay out of the timing
        // and the memory.
        var ends = Enumerable.Range(0, 501).Select(_ => (From: field.Anywhere(), To: field.Anywhere())).ToArray();
        // One path object takes every result; a new one for each query would break the budget of 0
        // bytes.
        var path = new NavPath();
        int next = 0;
        double median = Measure.Seconds(Query, rounds: ends.Length);
        report.AtMost("the median path query across that field", median * 1e6, 100, "µs");
        report.AtMost("memory for a path query", Measure.Bytes(Query, ends.Length), 0, "bytes");

        void Query()
        {
            // Both measurements share the counter, and the remainder leads from the last pair back
            // to the first.
            var (from, to) = ends[next++ % ends.Length];
            NavQueries.FindPath(from, to, path);
        }
    }

    private static double CrowdSeconds(ObstacleField field, int count)
    {
        var agents =
            Enumerable.Range(0, count).Select(_ => field.Add("agent", field.Anywhere()).AddComponent<NavigationAgent>()).ToList();
        double seconds = Measure.Seconds(Frame, rounds: 501);
        // Removed at once, or the next crowd would be measured together with this one.
        foreach (var agent in agents) agent.SceneObject.DestroyNow();
        return seconds;

        void Frame()
        {
            // An agent without a path gets a new goal, so the crowd keeps walking and the frame
            // includes the cost of these path requests.
            foreach (var agent in agents)
                if (!agent.HasPath) agent.SetDestination(field.Anywhere());
            EngineLoop.Step();
        }
    }
}
