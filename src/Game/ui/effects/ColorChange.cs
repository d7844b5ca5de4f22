using Engine.Canvas;
using Engine.Rendering;

/// <summary>Colours a bar's image by its fill amount.</summary>
public sealed class ColorChange : MeshEffect
{
    /// <summary>The colour when it is full.</summary>
    public Color beginColor = Color.Green;

    /// <summary>The colour when it is empty.</summary>
    public Color endColor = Color.Red;

    private Image? mImage;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (IsActiveAndEnabled) ModifyVertices(mesh.Vertices);
    }

    public void ModifyVertices(Span<Vertex> vertices)
    {
        if (mImage is null) return;
        Color32 color = Color.Lerp(beginColor, endColor, 1f - mImage.FillAmount);
        foreach (ref var vertex in vertices) vertex.Color = color;
    }

    protected override void OnFirstFrame()
    {
        mImage = GetComponent<Image>();
        SetMeshDirty();
    }
}
