/*
 * Reaches the C interface of Lua 5.4 with bare pointers and C ints, so failure comes back as a
 * return code and not as an exception. luaL_newstate gives the pointer that the other calls start
 * from; they work on that thread's stack by index, counted from 1 at the bottom or from -1 at the
 * top. The C header's macros are not exported, so popping, inserting and a plain protected call go
 * through lua_settop, lua_rotate and lua_pcallk.
 */
using System.Runtime.InteropServices;

namespace Lua;

/// <summary>
/// The calls of Lua 5.4 that cannot raise an error when given valid arguments. A Lua error is a long jump, and one that
/// crosses a managed frame corrupts the runtime: never add lua_error, lua_call, luaL_check* or a call that runs a metamethod.
/// The transition is suppressed only where the call cannot run the collector, whose finalizers come back into managed code.
/// </summary>
internal static unsafe class Native
{
    /// <summary>
    /// Minus the standard stack limit of 1,000,000, minus 1,000. A library built with another limit
    /// would need another number.
    /// </summary>
    public const int RegistryIndex = -1_001_000;
    /// <summary>
    /// Upvalue n of the running C function sits at RegistryIndex - n, so the first is at
    /// -1,001,001.
    /// </summary>
    public const int FirstUpvalue = RegistryIndex - 1;

    // The library that the KeraLua package ships for each platform.
    private const string Library = "lua54";

    [DllImport(Library)] public static extern nint luaL_newstate();
    [DllImport(Library)] public static extern void luaL_openlibs(nint state);
    [DllImport(Library)] public static extern void lua_close(nint state);
    /// <summary>
    /// Pushes the compiled chunk and returns 0, or pushes a message and returns another code. Mode
    /// "t" refuses compiled chunks.
    /// </summary>
    [DllImport(Library)] public static extern int luaL_loadbufferx(nint state, byte* text, nuint size, byte* name, byte* mode);
    /// <summary>
    /// Pops the function and its arguments. Handler 0 means none and results -1 keeps them all; on
    /// failure a single error value takes their place.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_pcallk(nint state, int arguments, int results, int handler, nint context, nint next);
    /// <summary>
    /// Pops the value and keeps it alive in the table until luaL_unref gives the number back, which
    /// a later luaL_ref may then hand out again.
    /// </summary>
    [DllImport(Library)] public static extern int luaL_ref(nint state, int table);
    [DllImport(Library)] public static extern void luaL_unref(nint state, int table, int reference);
    /// <summary>
    /// The value needs a __close metamethod or must be nil or false, else this call itself raises
    /// an error.
    /// </summary>
    [DllImport(Library)] public static extern void lua_toclose(nint state, int index);

    /// <summary>Safe from any thread, as from a signal handler, while the interpreter is open.</summary>
    [DllImport(Library)] public static extern void lua_sethook(nint state, delegate* unmanaged<nint, nint, void> hook, int mask, int count);

    [DllImport(Library)] public static extern delegate* unmanaged<nint, nint, void> lua_gethook(nint state);
    [DllImport(Library)] public static extern int lua_gethookmask(nint state);
    [DllImport(Library)] public static extern int lua_gethookcount(nint state);

    public const int HookEveryCount = 1 << 3;
    /// <summary>
    /// Null for anything but a string or number. A number becomes a string in its slot, which
    /// confuses lua_next if that slot holds its key.
    /// </summary>
    [DllImport(Library)] public static extern byte* lua_tolstring(nint state, int index, nuint* length);
    [DllImport(Library)] public static extern void lua_pushlstring(nint state, byte* text, nuint length);
    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);
    [DllImport(Library)] public static extern void lua_createtable(nint state, int items, int fields);
    [DllImport(Library)] public static extern void* lua_newuserdatauv(nint state, nuint size, int userValues);
    [DllImport(Library)] public static extern int lua_setmetatable(nint state, int index);
    [DllImport(Library)] public static extern void lua_rawset(nint state, int table);
    [DllImport(Library)] public static extern void lua_rawseti(nint state, int table, long key);
    /// <summary>
    /// Pops the key and pushes the next key and value, or returns 0 at the end and pushes nothing.
    /// </summary>
    [DllImport(Library)] public static extern int lua_next(nint state, int table);
    [DllImport(Library)] public static extern int lua_checkstack(nint state, int slots);
    /// <summary>
    /// Level 0 is the running function, and a level past the outermost returns 0. It fills the
    /// record that lua_getinfo then reads, so it goes first.
    /// </summary>
    [DllImport(Library)] public static extern int lua_getstack(nint state, int level, byte* debugRecord);
    [DllImport(Library)] public static extern int lua_getinfo(nint state, byte* what, byte* debugRecord);

    [DllImport(Library), SuppressGCTransition] public static extern int lua_gettop(nint state);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_settop(nint state, int index);
    /// <summary>
    /// With a, b, c on the stack, index 1 and count 1 give c, a, b, which is an insert.
    /// </summary>
    [DllImport(Library), SuppressGCTransition] public static extern void lua_rotate(nint state, int index, int count);
    [DllImport(Library), SuppressGCTransition] public static extern LuaType lua_type(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern nint lua_tothread(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_isinteger(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern int lua_toboolean(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern long lua_tointegerx(nint state, int index, int* isInteger);
    [DllImport(Library), SuppressGCTransition] public static extern double lua_tonumberx(nint state, int index, int* isNumber);
    [DllImport(Library), SuppressGCTransition] public static extern void* lua_touserdata(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern nint lua_topointer(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern ulong lua_rawlen(nint state, int index);
    [DllImport(Library), SuppressGCTransition] public static extern LuaType lua_rawget(nint state, int table);
    [DllImport(Library), SuppressGCTransition] public static extern LuaType lua_rawgeti(nint state, int table, long key);
    /// <summary>
    /// Pushes nothing when it returns 0, so a caller may pop only after a 1.
    /// </summary>
    [DllImport(Library), SuppressGCTransition] public static extern int lua_getmetatable(nint state, int index);
    /// <summary>
    /// No push grows the stack: beyond the 20 slots that a C function starts with, lua_checkstack
    /// must have made room.
    /// </summary>
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnil(nint state);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushboolean(nint state, int value);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushinteger(nint state, long value);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushnumber(nint state, double value);
    [DllImport(Library), SuppressGCTransition] public static extern void lua_pushvalue(nint state, int index);
}
