/*
 * Tests the state machine through a shared list, in which the nested Machine and State note
 * creations, entries and exits.
 */
using FrameWork.FSM;

namespace Game.Tests;

public sealed class StateMachineTests
{
    [Fact]
    public void States_are_made_once_and_entered_again_only_when_forced()
    {
        List<string> trace = [];
        var machine = new Machine(trace);
        // Entering "a" again does nothing unless forced, and then it exits and re-enters the same
        // object. "none" yields no state, but "a" has already been left by then.
        bool[] entered = [machine.ChangeState("a"), machine.ChangeState("a"), machine.ChangeState("a", true),
            machine.ChangeState("none")];
        // No state is current now, and an update must bear that.
        machine.OnUpdate();
        Assert.Equal([true, false, true, false], entered);
        Assert.Equal("new +a -a +a -a new", string.Join(' ', trace));
        Assert.Equal(("a", null), (machine.LastState?.state, machine.CurrentState));
    }

    private sealed class Machine : StateMachine<string, List<string>>
    {
        public Machine(List<string> trace) => self = trace;

        protected override FsmState<string, List<string>>? CreateState(string state)
        {
            self.Add("new");
            return state == "none" ? null : new State(state);
        }

        protected override bool Equal(string a, string b) => a == b;
    }

    private sealed class State(string id) : FsmState<string, List<string>>
    {
        public override string state => id;

        public override void OnEnter() => self.Add("+" + id);

        public override void OnExit() => self.Add("-" + id);
    }
}
