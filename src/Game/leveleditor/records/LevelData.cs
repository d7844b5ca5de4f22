using Engine.Assets;

namespace LevelEditor;

/// <summary>Everything that is placed in one level. The packer exports it as the data module of its own path.</summary>
[Lua("level")]
public sealed class LevelData : SettingsAsset
{
    /// <summary>The stage's id in the designers' tables.</summary>
    [Lua("id")] public int ID = 1;

    /// <summary>The side of the square that holds all the open land.</summary>
    [Lua("size")] public float size;

    /// <summary>Where the player starts, and which way he faces.</summary>
    [Lua("startPos")] public Vector3 startPos;
    [Lua("startDir")] public Vector3 startDir = Vector3.Forward;

    [Lua("monsters")] public List<MonsterInfo> monsters = [];
    [Lua("monsterGroups")] public List<MonsterGroupInfo> monsterGroups = [];
    [Lua("npcs")] public List<NPCInfo> npcs = [];
    [Lua("mapItems")] public List<MapItemInfo> mapItems = [];
    [Lua("triggers")] public List<TriggerInfo> triggers = [];
    [Lua(LuaExporter.DontExport)] public List<AreaInfo> areas = [];
}
