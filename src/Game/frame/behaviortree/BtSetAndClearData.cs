namespace FrameWork.BehaviorTree;

/// <summary>Writes one value into a slot when it runs, and another when it is cleared.</summary>
public class BtSetAndClearData<T>(string dataToSet, T data, T dataClear) : BtSetData<T>(dataToSet, data)
{
    public override void Clear()
    {
        base.Clear();
        Write(dataClear);
    }
}
