namespace FrameWork.FSM;

/// <summary>One state of a <see cref="StateMachine{T,U}"/>. It is made once and keeps its fields between visits.</summary>
/// <typeparam name="T">The state id.</typeparam>
/// <typeparam name="U">The owner.</typeparam>
public abstract class FsmState<T, U>
{
    public abstract T state { get; }

    /// <summary>For whoever decides when to change state; the machine itself does not ask.</summary>
    public virtual bool Interruptable => false;

    /// <inheritdoc cref="Interruptable"/>
    public bool IsOver { get; set; }

    /// <summary>The owner; the machine sets it when it makes the state.</summary>
    public U self { get; set; } = default!;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
