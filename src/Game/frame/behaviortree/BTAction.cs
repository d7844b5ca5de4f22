/*
 * Pairs Enter with Exit through a two-state status: Tick calls Enter only when the status is
 * Ready, then Execute, and both a finished tick and Clear go through Leave, which calls Exit.
 * Subclasses put their work in these three hooks.
 */
namespace FrameWork.BehaviorTree;

/// <summary>
/// A leaf that does something: entered at its first tick, executed at every tick, and left when it ends or is cleared.
/// </summary>
public abstract class BTAction(BTPrecondition? precondition = null) : BTNode(precondition)
{
    private BTActionStatus status = BTActionStatus.Ready;

    private enum BTActionStatus { Ready = 1, Running = 2 }

    public override BTResult Tick()
    {
        if (status == BTActionStatus.Ready)
        {
            Enter();
            status = BTActionStatus.Running;
        }
        var result = Execute();
        if (result != BTResult.Running) Leave();
        return result;
    }

    public override void Clear() => Leave();

    public override void AddChild(BTNode? node) => Debugger.LogError("BTAction: Cannot add a node into BTAction.");

    public override void RemoveChild(BTNode? node) => Debugger.LogError("BTAction: Cannot remove a node into BTAction.");

    protected virtual void Enter() => Trace("Enter ");

    protected virtual void Exit() => Trace("Exit ");

    /// <summary>
    /// Unless this is overridden, the action does not end by itself and runs until Clear.
    /// </summary>
    protected virtual BTResult Execute() => BTResult.Running;

    private void Leave()
    {
        // An action that was not entered, or has already ended, has no Exit due, so clearing it
        // again is harmless.
        if (status == BTActionStatus.Ready) return;
        status = BTActionStatus.Ready;
        Exit();
    }

    private void Trace(string step)
    {
        if (BTConfiguration.ENABLE_BTACTION_LOG) Debugger.Log($"{step}{name} [{GetType().Name}]");
    }
}
