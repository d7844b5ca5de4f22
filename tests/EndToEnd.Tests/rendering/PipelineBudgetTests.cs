using Engine.Desktop;

namespace Outpost.EndToEnd.Tests;

public sealed class PipelineBudgetTests
{
    [Theory]
    // Pipelines that arrive together, what the driver takes for each first draw, and how long each frame already is.
    [InlineData(12, 7, 5)]
    [InlineData(12, 7, 30)]
    [InlineData(40, 2, 5)]
    [InlineData(4, 60, 30)]
    public void A_pile_of_new_pipelines_is_drawn_over_frames_without_one_frame_taking_it_all(int count, int costMs, int frameMs)
    {
        int frame = 0;
        var budget = new PipelineBudget(() => frame, () => TimeSpan.FromMilliseconds(frameMs));
        var cost = TimeSpan.FromMilliseconds(costMs);
        var left = Enumerable.Range(0, count).Select(i => (object)$"pipeline {i}").ToList();
        var most = TimeSpan.Zero;
        for (frame = 1; left.Count > 0 && frame < 10 * count; frame++)
        {
            var spent = TimeSpan.Zero;
            foreach (var pipeline in left.ToArray())
            {
                if (budget.Defers(pipeline)) continue;
                budget.Spend(cost, pipeline);
                spent += cost;
                left.Remove(pipeline);
            }
            if (spent > most) most = spent;
            Assert.True(spent > TimeSpan.Zero || frame == 1, $"Frame {frame} drew none of the {left.Count} left.");
        }
        Assert.Empty(left);
        // Past the share, only what has waited a few frames is drawn, and only until a few shares are spent.
        Assert.True(most < PipelineBudget.OverdueShare + cost, $"A frame spent {most.TotalMilliseconds} ms on first draws.");
        Assert.True(frame - 1 <= count + 1, $"The last was drawn in frame {frame - 1}.");
    }
}
