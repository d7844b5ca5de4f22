/// <summary>A row of the table "npc".</summary>
public sealed class NpcCfg
{
    public int id { get; set; }
    public int npcType { get; set; }
    public int camp { get; set; }

    /// <summary>The text id of its display name.</summary>
    public string? npcName { get; set; }

    /// <summary>The id of its model.</summary>
    public int model { get; set; }

    public int mapitemType { get; set; }
    public string? avatar { get; set; }
    public string? level { get; set; }
}
