/*
 * Keeps one result per child, at the child's index, from tick to tick: Tick skips children that
 * have already ended, and the results return to Running when the node ends or is cleared. Evaluate
 * asks the children in order and stops at the first refusal.
 */
namespace FrameWork.BehaviorTree;

/// <summary>When a <see cref="BTParallel"/> ends: once all its children have, or once any has.</summary>
public enum ParallelFunction { And = 1, Or = 2 }

/// <summary>Runs all its children together, as long as every one of them can run.</summary>
public class BTParallel(ParallelFunction func, BTPrecondition? precondition = null) : BTNode(precondition)
{
    private readonly List<BTResult> results = [];

    public override BTResult Tick()
    {
        int ended = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (results[i] == BTResult.Running) results[i] = children[i].Tick();
            if (results[i] == BTResult.Running) continue;
            ended++;
            if (func == ParallelFunction.Or) break;
        }
        // With And and three children, two ended is below 3, so the node keeps running. Without
        // children And ends at once, as 0 is not below 0, while Or keeps running, as 0 is below 1.
        if (ended < (func == ParallelFunction.Or ? 1 : children.Count)) return BTResult.Running;
        ResetResults();
        return BTResult.Ended;
    }

    public override void Clear()
    {
        ResetResults();
        ClearChildren();
    }

    public override void AddChild(BTNode? node)
    {
        if (node is not null) results.Add(BTResult.Running);
        base.AddChild(node);
    }

    public override void RemoveChild(BTNode? node)
    {
        // The index has to be found before the base call takes the child out.
        if (IndexOfChild(node) is >= 0 and var index) results.RemoveAt(index);
        base.RemoveChild(node);
    }

    protected override bool DoEvaluate()
    {
        for (int i = 0; i < children.Count; i++)
            if (!children[i].Evaluate()) return false;
        return true;
    }

    private void ResetResults()
    {
        for (int i = 0; i < results.Count; i++) results[i] = BTResult.Running;
    }
}
