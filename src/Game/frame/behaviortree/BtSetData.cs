namespace FrameWork.BehaviorTree;

/// <summary>Writes a value into a slot of the blackboard and ends.</summary>
public class BtSetData<T>(string dataToSet, T data) : BTAction
{
    private int dataIdToSet;

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        dataIdToSet = database.GetDataId(dataToSet);
    }

    protected override BTResult Execute()
    {
        Write(data);
        return BTResult.Ended;
    }

    /// <summary>Does nothing in a stopped tree, which has no slots.</summary>
    protected void Write(T value) => database?.SetData(dataIdToSet, value);
}
