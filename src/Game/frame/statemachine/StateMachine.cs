namespace FrameWork.FSM;

/// <summary>Switches an owner between states, making each on first use. Main thread only.</summary>
/// <typeparam name="T">The state id.</typeparam>
/// <typeparam name="U">The owner.</typeparam>
public abstract class StateMachine<T, U> where T : notnull
{
    private readonly Dictionary<T, FsmState<T, U>> stateLookup = [];

    public FsmState<T, U>? CurrentState { get; private set; }

    /// <summary>The state that was current before the latest change.</summary>
    public FsmState<T, U>? LastState { get; private set; }

    /// <summary>The owner; the subclass sets it before the first change.</summary>
    protected U self { get; set; } = default!;

    /// <param name="forced">Leaves and enters the state even when it is the current one.</param>
    /// <returns>Whether a state was entered.</returns>
    public bool ChangeState(T newState, bool forced = false)
    {
        if (CurrentState is not null && !forced && Equal(CurrentState.state, newState)) return false;
        CurrentState?.OnExit();
        LastState = CurrentState;
        CurrentState = GetState(newState);
        if (CurrentState is null) return false;
        CurrentState.OnEnter();
        return true;
    }

    public void OnUpdate() => CurrentState?.OnUpdate();

    protected abstract FsmState<T, U>? CreateState(T state);

    protected abstract bool Equal(T a, T b);

    private FsmState<T, U>? GetState(T state)
    {
        if (stateLookup.TryGetValue(state, out var known)) return known;
        if (CreateState(state) is not { } made) return null;
        made.self = self;
        return stateLookup[state] = made;
    }
}
