/*
 * Tests how behavior tree nodes pass control among their children, by a shared trace of words. Run
 * adds the children to the root, gives the root to a Tree, registers it and starts it.
 * BTTree.Update then ticks it, while some tests call Tick on the root directly to see its result.
 * Step writes its label at a tick, with "+" on entry and "-" on leaving, so the trace gives the
 * exact order.
 */
using FrameWork.BehaviorTree;

namespace Game.Tests;

public sealed class BehaviorTreeTests : IDisposable
{
    /// <summary>
    /// Four frames a second, so a wait of 0.5 seconds spans two steps.
    /// </summary>
    private readonly TestHost host = new(frameRate: 4);
    private readonly List<string> trace = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_selector_leaves_the_running_child_for_a_better_one()
    {
        // The better child is added first, and nine ticks keep either from ending by itself within
        // the two updates.
        var flee = new Step("flee", 9, trace) { precondition = new BtIsData<bool>("hurt", false, hurt => hurt) };
        var tree = Run(new BTPrioritySelector(), flee, new Step("graze", 9, trace));
        BTTree.Update();
        tree.database.SetData("hurt", true);
        BTTree.Update();
        Assert.Equal("+graze graze -graze +flee flee", string.Join(' ', trace));
    }

    [Fact]
    public void A_sequence_takes_one_tick_to_move_from_a_wait_to_the_next_child()
    {
        var sequence = new BTSequence();
        Run(sequence, new BtWaitAction(0.5f), new BtCallBackAction(() => trace.Add("call")));
        // Ticks fall at 0, 0.25, 0.5 and 0.75 seconds. The wait is over at the third, which still
        // returns Running; the callback runs at the fourth.
        for (int frame = 0; frame < 4; frame++, host.Step()) trace.Add(sequence.Tick().ToString());
        Assert.Equal("Running Running Running call Ended", string.Join(' ', trace));
    }

    /// <summary>
    /// With And, a is done after one tick and is not run again while b takes its second. With Or,
    /// the end of a ends the node before b is entered, and the next tick starts afresh.
    /// </summary>
    [Theory]
    [InlineData(ParallelFunction.And, "+a a -a +b b Running b -b Ended")]
    [InlineData(ParallelFunction.Or, "+a a -a Ended +a a -a Ended")]
    public void A_parallel_ends_by_its_function(ParallelFunction function, string expected)
    {
        var parallel = new BTParallel(function);
        Run(parallel, new Step("a", 1, trace), new Step("b", 2, trace));
        parallel.RemoveChild(new BTSequence());
        for (int tick = 0; tick < 2; tick++) trace.Add(parallel.Tick().ToString());
        Assert.Equal(expected, string.Join(' ', trace));
    }

    [Fact]
    public void A_flexible_parallel_ticks_only_the_children_that_can_run()
    {
        var never = new Step("never", 1, trace) { precondition = new CheckChance(0, CheckChance.CheckChanceParam.GreaterThan) };
        Run(new BTParallelFlexible(), never, new Step("a", 2, trace));
        BTTree.Update();
        Assert.Equal("+a a", string.Join(' ', trace));
    }

    [Fact]
    public void A_tree_can_stop_itself_run_again_and_be_destroyed_while_stopped()
    {
        // Declared apart because the callback captures it; the callback runs only at an update,
        // after Run has returned the tree.
        Tree tree = null!;
        tree = Run(new BTSequence(), new BtSetAndClearData<int>("mood", 1, 0), new BtCallBackAction(() => tree.Stop()));
        for (int round = 0; round < 2; round++)
        {
            tree.Run();
            for (int tick = 0; tick < 2; tick++) BTTree.Update();
            Assert.False(tree.isRunning);
        }
        Assert.Null(tree.database.GetData<string>("mood"));
        Assert.Equal(["Database: Data for mood does not exist!"], host.TakeErrors());
        tree.SceneObject.DestroyNow();
    }

    [Fact]
    public void A_lazy_tree_ticks_at_every_thirtieth_update()
    {
        Run(new BTSequence(), new BtCallBackAction(() => trace.Add("tick"))).BeLazy();
        // Ticks come at updates 30 and 60; the third would need update 90.
        for (int update = 0; update < 89; update++) BTTree.Update();
        Assert.Equal(2, trace.Count);
    }

    private static Tree Run(BTNode root, params BTNode[] children)
    {
        foreach (var child in children) root.AddChild(child);
        var tree = new SceneObject().AddComponent<Tree>(it => it.SetRoot(root));
        BTTree.RegisterTree(tree);
        tree.Run();
        return tree;
    }

    private sealed class Tree : BTTree
    {
        public void SetRoot(BTNode node) => root = node;
    }

    private sealed class Step(string label, int ticks, List<string> trace) : BTAction
    {
        private int left;

        /// <summary>
        /// Refills the count on each entry, so a step can run again in full.
        /// </summary>
        protected override void Enter()
        {
            left = ticks;
            trace.Add("+" + label);
        }

        protected override void Exit() => trace.Add("-" + label);

        protected override BTResult Execute()
        {
            trace.Add(label);
            // With ticks = 2, left goes to 1 and gives Running, then to 0 and gives Ended.
            return --left > 0 ? BTResult.Running : BTResult.Ended;
        }
    }
}
