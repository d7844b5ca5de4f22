namespace FrameWork.BehaviorTree;

/// <summary>What one tick of a node came to.</summary>
public enum BTResult
{
    Ended = 1,
    Running = 2,
}
