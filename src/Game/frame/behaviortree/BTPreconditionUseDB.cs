namespace FrameWork.BehaviorTree;

/// <summary>Base of the preconditions that look at one slot of the blackboard.</summary>
public abstract class BTPreconditionUseDB(string dataToCheck) : BTPrecondition
{
    protected int dataIdToCheck { get; private set; }

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        dataIdToCheck = database.GetDataId(dataToCheck);
    }
}
