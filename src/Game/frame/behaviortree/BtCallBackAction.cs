namespace FrameWork.BehaviorTree;

/// <summary>Calls a function and ends.</summary>
public class BtCallBackAction(Action callback) : BTAction
{
    protected override BTResult Execute()
    {
        callback();
        return BTResult.Ended;
    }
}
