using LevelEditor;

/// <summary>A placed map item.</summary>
public sealed class MapItemInfo : ObjectInfo
{
    [Lua("scale")] public Vector3 scale = Vector3.One;

    /// <summary>The built-in resource of an item whose ID is -1.</summary>
    [Lua(LuaExporter.DontExport)] public string? res;
}
