using System.Globalization;
using System.Text.Json;
using Engine.Platform;

/// <summary>The designers' tables of monsters, NPCs, groups, map items, models and stages by id. No look-up fails.</summary>
public sealed class LevelEditorCfg
{
    /// <summary>The display name of whatever has none.</summary>
    public const string DefaultName = "配置里没有填写名字！";

    private static LevelEditorCfg? instance;

    private readonly string pathJson = Application.DataPath + "/LevelEditor/Input/cfg.json";
    private readonly Dictionary<string, string> textDic = [];
    private readonly Dictionary<string, MonsterCfg> monsterDic = [];
    private readonly Dictionary<string, NpcCfg> npcDic = [];
    private readonly Dictionary<string, MonsterGroupCfg> _monsterGroupDic = [];
    private readonly Dictionary<string, MapItemCfg> mapitemDic = [];
    private readonly Dictionary<string, ModelCfg> modelDic = [];
    private readonly Dictionary<string, StageCfg> stageDic = [];
    private readonly Dictionary<string, StageExport> stageExportDic = [];

    static LevelEditorCfg() => Statics.OnReset(Destroy);

    private LevelEditorCfg()
    {
        string text = File.ReadAllText(pathJson);
        if (text is "")
        {
            EngineLog.Error("json is null");
            return;
        }

        var root = JsonElement.Parse(text);
        monsterDic = Table<MonsterCfg>(root, "monster");
        npcDic = Table<NpcCfg>(root, "npc");
        _monsterGroupDic = Table<MonsterGroupCfg>(root, "monsterGroup");
        mapitemDic = Table<MapItemCfg>(root, "mapitem");
        modelDic = Table<ModelCfg>(root, "modelConfig");
        stageDic = Table<StageCfg>(root, "stage");
        stageExportDic = Table<StageExport>(root, "stageExport");
        foreach (var (id, entry) in Table<JsonElement>(root, "text")) textDic[id] = Member(entry, "value").ToString();
    }

    /// <summary>The first use reads the file. When that throws, the next use reads it again.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="JsonException">It is not of the tables' shape.</exception>
    public static LevelEditorCfg Instance => instance ??= new();

    /// <summary>Makes the next use read the file again.</summary>
    public static void Destroy() => instance = null;

    public MonsterCfg? GetMonster(int ID) => Row(monsterDic, ID);

    public bool HasMonster(int id) => monsterDic.ContainsKey(KeyOf(id));

    public bool HasMapItem(int id) => mapitemDic.ContainsKey(KeyOf(id));

    public string GetMonsterName(int monsterID) => NameOf(GetMonster(monsterID)?.name);

    public string GetMapItemName(int mapItemID) => NameOf(Row(mapitemDic, mapItemID)?.name);

    public string GetMonsterGroupName(int monsterGroupID) => NameOf(Row(_monsterGroupDic, monsterGroupID)?.name);

    public string GetNPCName(int npcID) => NameOf(Row(npcDic, npcID)?.npcName);

    /// <summary>Null, with a logged error, when there is none.</summary>
    public ModelCfg? GetModel(string resID) => RowOrError(modelDic, resID, "there is no ID:");

    /// <summary>The template's name, or empty.</summary>
    public string GetMonsterModel(int ID) => ModelOf(GetMonster(ID)?.resId)?.prefab ?? "";

    /// <summary>The template's name, or empty.</summary>
    public string GetNPCModel(int ID) => ModelOf(Row(npcDic, ID)?.model)?.prefab ?? "";

    /// <summary>The group's first monster, or -1.</summary>
    public int GetMonsterGroupDefaultID(int ID) => Row(_monsterGroupDic, ID)?.monsterId is [var first, ..] ? first : -1;

    public string GetMonsterGroupModel(int ID) =>
        GetMonsterGroupDefaultID(ID) is not -1 and var first ? GetMonsterModel(first) : "";

    public double[]? GetMonsterScale(int ID) => ModelOf(GetMonster(ID)?.resId)?.scale;

    /// <summary>The template's name, or empty; an unknown item is logged.</summary>
    public string GetMapItemModel(int ID) => ModelOf(RowOrError(mapitemDic, KeyOf(ID), "there is no ID:")?.resId)?.prefab ?? "";

    public double[]? GetMapItemScale(int ID) => ModelOf(Row(mapitemDic, ID)?.resId)?.scale;

    /// <summary>The stage's scene, or empty.</summary>
    public string GetSceneName(string levelID) => stageDic.GetValueOrDefault(levelID)?.resId ?? "";

    public Dictionary<string, StageCfg> GetAllStage() => stageDic;

    /// <summary>Null, with a logged error, when there is none.</summary>
    public StageExport? GetStageExport(string key) => RowOrError(stageExportDic, key, "没有物体 ID:");

    private static string KeyOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static T? Row<T>(Dictionary<string, T> table, int id) where T : class => table.GetValueOrDefault(KeyOf(id));

    private static T? RowOrError<T>(Dictionary<string, T> table, string key, string error) where T : class
    {
        if (!table.TryGetValue(key, out var row)) EngineLog.Error(error + key);
        return row;
    }

    private string NameOf(string? textId) => textId is null ? DefaultName : textDic.GetValueOrDefault(textId, DefaultName);

    private ModelCfg? ModelOf(int? id) => id is null ? null : GetModel(KeyOf(id.Value));

    private Dictionary<string, T> Table<T>(JsonElement root, string name)
    {
        var table = Member(root, name).Deserialize<Dictionary<string, T>>()!;
        if (table.Values.Any(row => row is null)) throw new JsonException($"{pathJson}: a row of \"{name}\" is null.");
        return table;
    }

    private JsonElement Member(JsonElement holder, string name) =>
        holder.ValueKind == JsonValueKind.Object && holder.TryGetProperty(name, out var member)
        && member.ValueKind != JsonValueKind.Null
            ? member
            : throw new JsonException($"{pathJson}: \"{name}\" is missing.");
}
