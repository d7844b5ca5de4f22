namespace FrameWork.BehaviorTree;

/// <summary>Tests the value of a slot. Every activation sets the slot to its default.</summary>
public class BtIsData<T>(string dataToCheck, T defaultValue, Func<T?, bool> checkFunc) : BTPrecondition
{
    protected int dataIdToCheck { get; private set; }

    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        dataIdToCheck = database.GetDataId(dataToCheck);
        database.SetData(dataIdToCheck, defaultValue);
    }

    public override bool Check() => database is not null && checkFunc(database.GetData<T>(dataIdToCheck));
}
