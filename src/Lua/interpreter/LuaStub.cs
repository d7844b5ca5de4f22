namespace Lua;

/// <summary>A function that scripts can call. It may throw; the script then gets an error.</summary>
/// <returns>How many values on top of the stack are its results.</returns>
public delegate int LuaStub(LuaStack stack);
