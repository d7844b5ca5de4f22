namespace FrameWork.BehaviorTree;

/// <summary>A test that guards a node. As a node of its own, it runs until the test holds.</summary>
public abstract class BTPrecondition : BTNode
{
    public abstract bool Check();

    public override BTResult Tick() => Check() ? BTResult.Ended : BTResult.Running;
}
