using Lua;

namespace Game;

/// <summary>
/// Stops a script call that runs for too long in a developer's run, and any that keeps a quitting game from ending. Its own
/// thread, which looks every tenth of a second.
/// </summary>
internal sealed class ScriptWatchdog : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100), QuitGrace = TimeSpan.FromMilliseconds(300);

    private readonly LuaState lua;
    private readonly TimeSpan? limit;
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread thread;

    public ScriptWatchdog(LuaState lua, TimeSpan? limit)
    {
        (this.lua, this.limit) = (lua, limit);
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
        }
    }
}
