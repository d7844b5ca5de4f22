/// <summary>A row of the table "modelConfig".</summary>
public sealed class ModelCfg
{
    public int id { get; set; }

    /// <summary>The name of its template.</summary>
    public string? prefab { get; set; }

    public double[]? scale { get; set; }
    public double height { get; set; }
    public double angleSpeed { get; set; }
    public double restAnimation { get; set; }
    public double shadowScale { get; set; }
}
