namespace Engine.Assets;

/// <summary>A load that reads on another thread and finishes on the main thread, at the start of a later frame.</summary>
public abstract class LoadRequest : Request
{
    private static readonly List<LoadRequest> pending = [];

    private readonly Task<Action> reading;
    private bool isDone;

    static LoadRequest() => Statics.OnReset(pending.Clear);

    /// <param name="reading">Gives the step that hands what it has read to the engine.</param>
    private protected LoadRequest(Task<Action> reading)
    {
        this.reading = reading;
        pending.Add(this);
    }

    public override bool IsDone => isDone;

    public override float Progress => isDone ? 1f : reading.IsCompleted ? 0.9f : 0f;

    internal static Task<Action> NothingToRead { get; } = Task.FromResult(() => { });

    /// <summary>
    /// Waits for the reading of every pending load. On the fixed clock a load's next frame waits for its reading; a tool that
    /// times frames on that clock calls this between frames, so that its frames hold only what the player's would: with the
    /// game's own clock a load finishes in the first frame after its reading, which the main thread never waits for.
    /// </summary>
    public static void AwaitReading()
    {
        // A reading that failed is reported when its load finishes.
        foreach (var request in pending) Task.WaitAny(request.reading);
    }

    /// <summary>On the fixed clock every load takes exactly one frame, so that a run repeats whatever the disk does.</summary>
    internal static void FinishReady()
    {
        // A load that starts in here is left for the next frame.
        for (int i = 0, left = pending.Count; left > 0; left--)
        {
            var request = pending[i];
            if (Clock.IsFixed || request.reading.IsCompleted)
            {
                pending.RemoveAt(i);
                request.Finish();
            }
            else
            {
                i++;
            }
        }
    }

    private protected abstract void TakeResult();

    private void Finish()
    {
        try
        {
            reading.GetAwaiter().GetResult()();
            TakeResult();
        }
        catch (PackageException exception)
        {
            EngineLog.Error(exception.Message);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        isDone = true;
    }
}

/// <inheritdoc/>
public sealed class LoadRequest<T> : LoadRequest where T : class
{
    private readonly Func<T?> load;

    internal LoadRequest(Task<Action> reading, Func<T?> load) : base(reading) => this.load = load;

    /// <summary>Null until it is done, and when it failed.</summary>
    public T? Result { get; private set; }

    private protected override void TakeResult() => Result = load();
}
