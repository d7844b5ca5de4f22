namespace Lua;

/// <summary>The kinds of Lua values, numbered as the interpreter numbers them.</summary>
public enum LuaType
{
    /// <summary>An argument that was left out.</summary>
    None = -1,
    Nil, Boolean, LightUserdata, Number, String, Table, Function, Userdata, Thread,
}
