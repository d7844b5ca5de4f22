using Lua;

namespace Game;

/// <summary>
/// Stops a script call that runs for too long in a developer's run, and any that keeps a quitting game from ending. Its own
/// thread, which looks every tenth of a second. While a call holds the main thread, the window's requests to close are
/// looked for from inside it, as the frame cannot read them.
/// </summary>
internal sealed class ScriptWatchdog : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100), QuitGrace = TimeSpan.FromMilliseconds(300);

    // Longer than a frame with a heavy script in it, well within the time that the system allows a window to answer.
    private static readonly TimeSpan LookForQuitAfter = TimeSpan.FromMilliseconds(250);

    private readonly LuaState lua;
    private readonly TimeSpan? limit;
    private readonly Action lookForQuit;
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread thread;

    /// <param name="lookForQuit">Run on the main thread, inside a long call: requests to quit that it sees quit the game.</param>
    public ScriptWatchdog(LuaState lua, TimeSpan? limit, Action lookForQuit)
    {
        (this.lua, this.limit, this.lookForQuit) = (lua, limit, lookForQuit);
        thread = new(Watch) { Name = "script watchdog", IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        stop.Dispose();
    }

    private void Watch()
    {
        while (!stop.Wait(Period))
        {
            var time = lua.CallTime;
            if (limit is { } most && time > most)
                lua.Interrupt($"The script ran for more than {most.TotalSeconds:0} s without returning, and was stopped.");
            else if (EngineLoop.QuitRequested && time > QuitGrace)
                lua.Interrupt("The script was stopped, because the game is quitting.");
            else if (time > LookForQuitAfter)
                lua.Visit(lookForQuit);
        }
    }
}
