namespace FrameWork.BehaviorTree;

/// <summary>
/// Runs its children one after the other, one to a tick at most, and gives up when the running one can run no more.
/// </summary>
public class BTSequence(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private BTNode? activeChild;
    private int activeIndex = -1;

    public override BTResult Tick()
    {
        if (activeChild is null) MoveTo(0);
        if (activeChild is not { } child) return BTResult.Ended;
        var result = child.Tick();
        if (result != BTResult.Ended) return result;

        // The child may have stopped the whole tree.
        if (activeChild is null) return BTResult.Ended;
        child.Clear();
        MoveTo(activeIndex + 1);
        return activeChild is null ? BTResult.Ended : BTResult.Running;
    }

    public override void Clear()
    {
        MoveTo(-1);
        ClearChildren();
    }

    protected override bool DoEvaluate()
    {
        if (activeChild is null) return children.Count > 0 && children[0].Evaluate();
        if (activeChild.Evaluate()) return true;
        activeChild.Clear();
        MoveTo(-1);
        return false;
    }

    private void MoveTo(int index) =>
        (activeChild, activeIndex) = index >= 0 && index < children.Count ? (children[index], index) : (null, -1);
}
