namespace Lua.Modules;

/// <summary>
/// The value of <c>pb.state()</c>: the loaded types, with the default tables and hooks that scripts keep for them. Switching
/// states switches all of these together.
/// </summary>
internal sealed class PbState
{
    public ProtoSchema Schema { get; } = new();

    /// <summary>By full type name; also "*map" and "*array" for the metatables of decoded maps and lists.</summary>
    public Dictionary<string, (LuaTable Table, int Version)> Defaults { get; } = [];

    public Dictionary<string, LuaFunction> DecodeHooks { get; } = [];

    public Dictionary<string, LuaFunction> EncodeHooks { get; } = [];

    /// <summary>Tells a default table that a script gave from one made from the schema, which is made again after a change.</summary>
    public const int ByScript = -1;

    public override string ToString() => $"pb.State: 0x{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this):x8}";
}
