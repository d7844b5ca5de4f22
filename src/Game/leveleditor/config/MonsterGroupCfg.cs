/// <summary>A row of the table "monsterGroup".</summary>
public sealed class MonsterGroupCfg
{
    public int id { get; set; }

    /// <summary>The text id of its display name.</summary>
    public string? name { get; set; }

    public List<int>? monsterId { get; set; }
    public List<int>? monsterWeight { get; set; }
}
