/// <summary>A row of the table "stage".</summary>
public sealed class StageCfg
{
    public int id { get; set; }
    public string? name { get; set; }

    /// <summary>The name of its scene.</summary>
    public string? resId { get; set; }
}
