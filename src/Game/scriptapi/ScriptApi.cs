namespace Game;

/// <summary>Everything that the game's scripts can call: the types of BoundTypes.cs.</summary>
public static class ScriptApi
{
    /// <summary>Makes an interpreter with the global <c>Host</c>, whose <c>print</c> writes to the engine's log.</summary>
    public static LuaState CreateInterpreter()
    {
        var state = new LuaState();
        Lua.Generated.Bindings.Register(state);
        state.RedirectPrint(EngineLog.Info);
        return state;
    }
}
