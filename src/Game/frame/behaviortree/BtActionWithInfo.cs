namespace FrameWork.BehaviorTree;

/// <summary>An action that measures how long it ran.</summary>
public class BtActionWithInfo(BTPrecondition? precondition = null) : BTAction(precondition)
{
    private float enterTime;

    /// <summary>Real seconds from entry to end of its last run.</summary>
    public float costTime { get; private set; }

    /// <summary>Writes the time of each run to the engine's log.</summary>
    public bool log { get; set; }

    public override BTResult Tick()
    {
        var result = base.Tick();
        if (result != BTResult.Ended) return result;
        costTime = Clock.RealTime - enterTime;
        if (log) EngineLog.Trace(FormattableString.Invariant($"{GetType().Name}cost : {costTime}"));
        return result;
    }

    protected override void Enter()
    {
        enterTime = Clock.RealTime;
        base.Enter();
    }
}
