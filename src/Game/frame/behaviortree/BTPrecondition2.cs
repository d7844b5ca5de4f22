namespace FrameWork.BehaviorTree;

/// <summary>Two preconditions joined by "and" or "or"; the second is checked only when it matters.</summary>
public class BTPrecondition2(
    BTPrecondition precondition1, BTPrecondition precondition2, BTPrecondition2.BTPrecondition2Param param) : BTPrecondition
{
    public enum BTPrecondition2Param { And = 0, Or = 1 }

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        precondition1.Activate(database);
        precondition2.Activate(database);
    }

    public override bool Check() => param == BTPrecondition2Param.And
        ? precondition1.Check() && precondition2.Check()
        : precondition1.Check() || precondition2.Check();
}
