using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A sprite in the world, in its object's xy plane with its pivot on the object; it reads rightly looking along +z.
/// </summary>
public sealed class SpriteRenderer : DynamicRenderer
{
    public UiSprite? Sprite;
    public Color Color = Color.White;

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected internal override bool HasGeometry => Sprite is { IsAlive: true, Texture.IsAlive: true };

    protected internal override Texture? TextureOverride => Sprite?.Texture;

    private Bounds LocalBounds
    {
        get
        {
            if (Sprite is null) return default;
            var size = Sprite.Rect.Size / Sprite.PixelsPerUnit;
            return new(new((new Vector2(0.5f) - Sprite.Pivot) * size, 0f), new(size, 0f));
        }
    }

    protected internal override void BuildGeometry(Mesh mesh, Camera camera)
    {
        var box = LocalBounds;
        Vector3 x = Transform.TransformVector(Vector3.Right * box.Extents),
            y = Transform.TransformVector(Vector3.Up * box.Extents);
        mesh.AddQuad(Transform.TransformPoint(box.Center), x, y, Sprite!.Uv, Color);
    }
}
