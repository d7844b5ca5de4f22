/// <summary>A row of the table "stageExport".</summary>
public sealed class StageExport
{
    public string? prefabId { get; set; }
    public int modelConfigId { get; set; }
    public int mapitemId { get; set; }
}
