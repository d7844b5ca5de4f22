namespace LevelEditor;

/// <summary>Writes a graph of records as the source of a Lua data module. <see cref="LuaAttribute"/> names the fields.</summary>
public static partial class LuaExporter
{
    /// <summary>As a dictionary's name: its entries are written without a table of their own.</summary>
    public const string Ignore = "Ignore";

    /// <summary>As a name: the member is never written.</summary>
    public const string DontExport = "DontExport";

    /// <summary>Stands for the absence of a point, and is never written.</summary>
    public static readonly Vector3 NoValue = new(-9999f);

    public static string ToLuaTable(object? obj) => Serializer.Serialize(obj);
}
