namespace Lua;

/// <summary>
/// Gives a module's source, or null when it has none. The name that it leaves names the chunk in error messages.
/// </summary>
public delegate byte[]? LuaLoader(ref string name);
