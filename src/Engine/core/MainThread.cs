using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> posted = new();

    static MainThread() => Statics.OnReset(posted.Clear);

    public static void Post(Action action) => posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            try { action(); }
            catch (Exception exception) { EngineLog.Exception(exception); }
        }
    }
}
