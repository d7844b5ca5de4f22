/*
 * Evaluation asks the children in list order and stores the first that can run; Tick then runs the
 * stored child, and reports Ended when there is none.
 */
namespace FrameWork.BehaviorTree;

/// <summary>Runs the first child that can run, clearing a later one that was running.</summary>
public class BTPrioritySelector(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private BTNode? activeChild;

    public override BTResult Tick()
    {
        var result = activeChild?.Tick() ?? BTResult.Ended;
        if (result != BTResult.Running) SwitchTo(null);
        return result;
    }

    public override void Clear() => SwitchTo(null);

    protected override bool DoEvaluate()
    {
        BTNode? winner = null;
        for (int i = 0; i < children.Count && winner is null; i++)
            if (children[i].Evaluate()) winner = children[i];
        SwitchTo(winner);
        return winner is not null;
    }

    private void SwitchTo(BTNode? child)
    {
        // A child that wins again is not cleared, so it keeps its progress from one evaluation to
        // the next.
        if (activeChild != child) activeChild?.Clear();
        activeChild = child;
    }
}
