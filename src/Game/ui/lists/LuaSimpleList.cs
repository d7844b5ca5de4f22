namespace Game;

/// <summary>The plain list that the facade's list operations drive.</summary>
public sealed class LuaSimpleList : ScriptedList;
