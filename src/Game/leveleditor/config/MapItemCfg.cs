/// <summary>A row of the table "mapitem".</summary>
public sealed class MapItemCfg
{
    public int id { get; set; }

    /// <summary>The text id of its display name.</summary>
    public string? name { get; set; }

    public int monsterType { get; set; }
    public int camp { get; set; }
    public int hp { get; set; }

    /// <summary>The id of its model.</summary>
    public int resId { get; set; }
}
