/*
 * Entry notes the game time, and each execution compares the time since then with the wanted
 * seconds, which may change mid-wait.
 */
namespace FrameWork.BehaviorTree;

/// <summary>Runs for some seconds of game time.</summary>
public class BtWaitAction(float seconds) : BTAction
{
    private float startTime;

    public float seconds { get; set; } = seconds;

    protected override void Enter()
    {
        base.Enter();
        startTime = Clock.Time;
    }

    protected override BTResult Execute() => seconds <= Clock.Time - startTime ? BTResult.Ended : BTResult.Running;
}
