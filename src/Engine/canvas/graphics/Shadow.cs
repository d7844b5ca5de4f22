namespace Engine.Canvas;

/// <summary>Draws the graphic once more behind itself.</summary>
public class Shadow : MeshEffect
{
    [Authored]
    public Color Color { get; set => SetLook(ref field, value); } = new(0f, 0f, 0f, 0.5f);

    /// <summary>In the units of the graphic.</summary>
    [Authored]
    public Vector2 Offset { get; set => SetLook(ref field, value); } = new(1f, -1f);

    public override void ModifyMesh(UiMesh mesh) => mesh.AddCopiesBehind([Offset], Color);
}
