/*
 * Evaluate records in activeList which children can run, and Tick runs just those, so a tick
 * relies on the flags left by the last evaluation that reached the children.
 */
namespace FrameWork.BehaviorTree;

/// <summary>Runs together those of its children that can run.</summary>
public class BTParallelFlexible(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private readonly List<bool> activeList = [];

    public override BTResult Tick()
    {
        var result = BTResult.Ended;
        for (int i = 0; i < children.Count; i++)
            if (activeList[i] && children[i].Tick() == BTResult.Running) result = BTResult.Running;
        return result;
    }

    public override void Clear() => ClearChildren();

    public override void AddChild(BTNode? node)
    {
        // A new child is not ticked until an evaluation has admitted it.
        if (node is not null) activeList.Add(false);
        base.AddChild(node);
    }

    public override void RemoveChild(BTNode? node)
    {
        if (IndexOfChild(node) is >= 0 and var index) activeList.RemoveAt(index);
        base.RemoveChild(node);
    }

    protected override bool DoEvaluate()
    {
        // There is no early stop, because Tick needs a fresh flag for every child.
        for (int i = 0; i < children.Count; i++) activeList[i] = children[i].Evaluate();
        return activeList.Contains(true);
    }
}
