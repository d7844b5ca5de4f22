/*
 * Runs an iterator in slices on the main thread for the component that owns it. Resume advances it
 * until it yields something to wait for, and Pause then files it in one of three static lists,
 * which the static resume methods walk at their points of the frame. Running out, throwing and
 * being stopped all lead to Stop, which clears the state and takes the routine off its list and
 * its owner.
 */
using System.Collections;

namespace Engine.Scenes;

/// <summary>An iterator that the frame resumes on the main thread. Start one with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : Request
{
    // Sums of frame times fall a rounding error short of the duration they add up to.
    private const double Tolerance = 1e-6;

    private static readonly ActiveList<Routine> afterUpdate = new(), afterPhysicsStep = new(), atEndOfFrame = new();

    private readonly Component owner;
    private IEnumerator? steps;
    private Stack<IEnumerator>? callers;
    private ActiveList<Routine>? waitingIn;
    private object? awaited;
    private double dueTime;
    private int pausedInFrame;

    internal Routine(Component owner, IEnumerator steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>True once it has run out, thrown or been stopped.</summary>
    public override bool IsDone => steps is null;

    /// <summary>Ends it where it stands; its <c>finally</c> blocks do not run. Harmless when it is done.</summary>
    public void Stop()
    {
        steps = null;
        callers = null;
        awaited = null;
        WaitIn(null);
        owner.Forget(this);
    }

    internal static void ResumeDue()
    {
        foreach (var routine in afterUpdate)
            if (routine.IsDue) routine.Resume();
    }

    internal static void ResumeAfterPhysicsStep()
    {
        foreach (var routine in afterPhysicsStep) routine.Resume();
    }

    internal static void ResumeAtEndOfFrame()
    {
        foreach (var routine in atEndOfFrame) routine.Resume();
    }

    /// <summary>
    /// The frame check keeps a routine that paused earlier in this frame from running again in it.
    /// A wait of 0.5 begun at 2.0 is due from 2.499999 on.
    /// </summary>
    private bool IsDue => pausedInFrame != Clock.FrameCount && awaited switch
    {
        Wait wait => !(Now(wait) < dueTime - Tolerance),
        Request request => request.IsDone,
        _ => true,
    };

    internal void Resume()
    {
        try
        {
            while (steps is { } current)
            {
                bool yielded = current.MoveNext();
                // The step may have stopped this very routine; going on would pause it and list it
                // again after its end.
                if (IsDone) return;
                if (!yielded)
                {
                    // A finished inner enumerator hands back to its caller within the same call,
                    // so nesting costs no extra frame.
                    steps = callers is { Count: > 0 } ? callers.Pop() : null;
                }
                else if (current.Current is IEnumerator inner)
                {
                    (callers ??= new()).Push(current);
                    steps = inner;
                }
                else
                {
                    Pause(current.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        Stop();
    }

    private void Pause(object? yielded)
    {
        if (yielded is not (null or Wait or Request))
            throw new InvalidOperationException(
                $"A routine of {owner} yielded {yielded}. Yield null, a Wait, a Request or an enumerator.");
        awaited = yielded;
        pausedInFrame = Clock.FrameCount;
        if (yielded is Wait wait) dueTime = Now(wait) + wait.Duration;
        // The two special waits are matched by reference, and their lists resume without looking
        // at dueTime.
        WaitIn(yielded == Wait.EndOfFrame ? atEndOfFrame : yielded == Wait.PhysicsStep ? afterPhysicsStep : afterUpdate);
    }

    private void WaitIn(ActiveList<Routine>? list)
    {
        // A routine is in one list at most, and pausing again for the same point leaves it there.
        if (list == waitingIn) return;
        waitingIn?.Remove(this);
        list?.Add(this);
        waitingIn = list;
    }

    private static double Now(Wait wait) => wait.IsRealTime ? Clock.PreciseRealTime : Clock.PreciseTime;
}
