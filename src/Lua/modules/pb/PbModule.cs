using System.Runtime.CompilerServices;

namespace Lua.Modules;

/// <summary>
/// The module "pb": protocol buffers between tables and strings, by the types of compiled descriptor sets; with its
/// companions "pb.buffer", "pb.slice", "pb.conv" and "pb.io", and the schema compiler "protoc". One instance serves all of
/// them in one interpreter, so that they share the loaded types and the options.
/// </summary>
public sealed partial class PbModule
{
    private static readonly ConditionalWeakTable<LuaState, PbModule> Instances = [];

    private readonly ProtoOptions options = new();
    private readonly FileRoot fileRoot;
    private PbState? current;

    private PbModule(LuaState lua, string? fileRoot)
    {
        this.fileRoot = new FileRoot(fileRoot);
        nextType = lua.NewFunction(ModuleTable.Named("types", NextType));
        fieldsOf = (LuaFunction)lua.Load("""
            local nextField = ...
            return function(name)
              return function(_, key) return nextField(name, key) end, name
            end
            """u8, "=pb").Call(lua.NewFunction(ModuleTable.Named("fields", NextField)))[0]!;
        RegisterObjectTypes(lua);
    }

    private PbState State => current ??= new PbState();

    /// <summary>
    /// Registers every module of the family. <paramref name="fileRoot"/> is the one folder whose files <c>pb.io</c>,
    /// <c>pb.loadfile</c> and the compiler's imports may read and write; without one they reach no file.
    /// </summary>
    public static void Register(LuaState lua, string? fileRoot)
    {
        var module = Instances.GetValue(lua, state => new PbModule(state, fileRoot));
        lua.AddModule("pb", module.OpenPb);
        lua.AddModule("pb.buffer", module.OpenBuffer);
        lua.AddModule("pb.slice", module.OpenSlice);
        lua.AddModule("pb.conv", module.OpenConv);
        lua.AddModule("pb.io", module.OpenIo);
        lua.AddModule("protoc", module.OpenProtoc);
    }

    private int OpenPb(LuaStack stack)
    {
        stack.PushFunctions(
            ("load", Load), ("loadfile", LoadFile), ("clear", Clear), ("option", Option),
            ("encode", Encode), ("decode", Decode), ("pack", Pack), ("unpack", Unpack),
            ("types", Types), ("type", TypeInfo), ("fields", Fields), ("field", Field), ("typefmt", TypeFormat),
            ("enum", Enum), ("defaults", Defaults), ("hook", s => Hook(s, State.DecodeHooks, "hook")),
            ("encode_hook", s => Hook(s, State.EncodeHooks, "encode_hook")), ("state", StateOf),
            ("tohex", ToHex), ("fromhex", FromHex));
        return 1;
    }

    // pb.state(): the current state; pb.state(s) or s:setdefault(): s becomes current; pb.state(nil): none is, until a call
    // needs one. Each of the last three returns the state that was current.
    private int StateOf(LuaStack stack)
    {
        if (stack.Top == 0)
        {
            stack.PushObject(State);
            return 1;
        }
        var given = stack.IsNil(1) ? null : stack.Wrapped(1) as PbState ?? throw Bad(stack, 1, "state", $"pb.State expected, got {stack.ScriptTypeName(1)}");
        stack.PushObject(current);
        current = given;
        return 1;
    }

    /// <summary>An error of an argument, worded as Lua's own libraries word it.</summary>
    private static LuaException Bad(LuaStack stack, int index, string function, string problem) =>
        new($"bad argument #{index} to '{function}' ({problem})");

    private ProtoType RequireType(LuaStack stack, int index, string function)
    {
        string name = stack.ToText(index) ?? throw Bad(stack, index, function, $"string expected, got {stack.ScriptTypeName(index)}");
        return State.Schema.Find(name) ?? throw Bad(stack, index, function, $"type '{name}' does not exists");
    }

    private static int Return(LuaStack stack, params ReadOnlySpan<object?> values)
    {
        stack.Reserve(values.Length);
        foreach (object? value in values) stack.PushAny(value);
        return values.Length;
    }
}
