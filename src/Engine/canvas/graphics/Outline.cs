namespace Engine.Canvas;

/// <summary>Rims the graphic with eight copies of itself.</summary>
public class Outline : MeshEffect
{
    [Authored]
    public Color Color { get; set => SetLook(ref field, value); } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the copies stand out, in the units of the graphic.</summary>
    [Authored]
    public float Width { get; set => SetLook(ref field, value); } = 1f;

    public override void ModifyMesh(UiMesh mesh)
    {
        float w = Width, d = Width * float.Sqrt(0.5f);
        mesh.AddCopiesBehind([new(w, 0f), new(d, d), new(0f, w), new(-d, d), new(-w, 0f), new(-d, -d), new(0f, -w), new(d, -d)],
            Color);
    }
}
