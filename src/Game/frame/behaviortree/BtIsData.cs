namespace FrameWork.BehaviorTree;

/// <summary>Tests the value of a slot. Every activation sets the slot to its default.</summary>
public class BtIsData<T>(string dataToCheck, T defaultValue, Func<T?, bool> checkFunc) : BTPreconditionUseDB(dataToCheck)
{
    public override void Activate(BTDatabase database)
    {
        base.Activate(database);
        database.SetData(dataIdToCheck, defaultValue);
    }

    public override bool Check() => database is not null && checkFunc(database.GetData<T>(dataIdToCheck));
}
