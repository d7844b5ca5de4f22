namespace Lua.Modules;

/// <summary>
/// The value of <c>pb.state()</c>: the loaded types, with the default tables and hooks that scripts keep for them. Switching
/// states switches all of these together.
/// </summary>
public sealed class PbState
{
    internal ProtoSchema Schema { get; } = new();

    /// <summary>By full type name; also "*map" and "*array" for the metatables of decoded maps and lists.</summary>
    internal Dictionary<string, (LuaTable Table, int Version)> Defaults { get; } = [];

    internal Dictionary<string, LuaFunction> DecodeHooks { get; } = [];

    internal Dictionary<string, LuaFunction> EncodeHooks { get; } = [];

    /// <summary>Tells a default table that a script gave from one made from the schema, which is made again after a change.</summary>
    internal const int ByScript = -1;

    public override string ToString() => $"pb.State: 0x{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this):x8}";
}
