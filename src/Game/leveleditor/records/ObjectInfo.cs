using static LevelEditor.LuaExporter;

/// <summary>One object placed in a level. The order of the fields is that of the export.</summary>
[Authored, Lua("ObjectInfo")]
public abstract class ObjectInfo
{
    [Lua(DontExport)]
    public enum BirthType { Point, Circle, Near }

    [Lua(DontExport)]
    public enum ObjType { Monster, MapItem, MonsterGroup, NPC }

    public const string MONSTER = "monster", MAPITEM = "mapitem", MONSTERGROUP = "monsterGroup", NPC = "NPC";

    /// <summary>The class of each <see cref="ObjType"/>.</summary>
    public static readonly IReadOnlyList<Type> types =
        [typeof(MonsterInfo), typeof(MapItemInfo), typeof(MonsterGroupInfo), typeof(NPCInfo)];

    [Lua("uniqueID")] public int uniqueID = 1;

    /// <summary>The id of the monster, group, NPC or map item in the designers' tables.</summary>
    [Lua("id")] public int ID = 1;

    [Lua("radius")] public float radius = 10f;
    [Lua("pos")] public Vector3 pos;
    [Lua("dir")] public Vector3 dir = Vector3.Forward;
    [Lua("relive")] public bool relive;
    [Lua(DontExport)] public bool modInitHp;
    [Lua("initHp", true, -1)] public int initHp = -1;

    /// <summary>A <see cref="BirthType"/>.</summary>
    [Lua("birth")] public int birth;

    [Lua("areaID")] public int areaID;
    [Lua(DontExport)] public int animIndex;
    [Lua("startAnim")] public string? startAnim;
    [Lua("startEffect")] public string startEffect = "";
    [Lua(DontExport)] public string? type;
    [Lua(DontExport)] public int group;
    [Lua("trigger")] public List<EventTrigger> triggersList = [];
    [Lua("triggerConditions")] public List<TriggerCondition> triggerConditionList = [];
    [Lua("executeEvents")] public List<ExecuteEvent> executeEventList = [];
    [Lua("aiTemplate")] public List<int> aiTemplateList = [];
    [Lua("buildinObj")] public string? buildinObj;
    [Lua("notUseTerrainH")] public bool notUseTerrainH;
    [Lua("defaultHide")] public bool defaultHide;

    /// <summary>Runs the action for the record's exact class; they come in the order of <see cref="types"/>.</summary>
    public static void AutoChooseObjectInfo(ObjectInfo objectInfo, params Action[] actions) =>
        types.Zip(actions).FirstOrDefault(kind => kind.First == objectInfo.GetType()).Second?.Invoke();
}
