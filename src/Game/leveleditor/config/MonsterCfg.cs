/// <summary>A row of the table "monster".</summary>
public sealed class MonsterCfg
{
    public int id { get; set; }

    /// <summary>The text id of its display name.</summary>
    public string? name { get; set; }

    public int monsterType { get; set; }
    public int monsterLevel { get; set; }
    public int camp { get; set; }
    public double move { get; set; }
    public double moveFight { get; set; }
    public int hp { get; set; }
    public int addHpSpeed { get; set; }
    public int atk { get; set; }
    public int def { get; set; }
    public int atkTrue { get; set; }
    public int agl { get; set; }
    public int dex { get; set; }
    public int crit { get; set; }
    public int miss { get; set; }

    /// <summary>The id of its model.</summary>
    public int resId { get; set; }

    public double[]? warnArea { get; set; }
    public int hateType { get; set; }
    public int hatNum { get; set; }
    public int boxSize { get; set; }
    public int exp { get; set; }
}
