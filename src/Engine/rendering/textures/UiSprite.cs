using Engine.Assets;

namespace Engine.Rendering;

/// <summary>A rectangle of a texture, for canvas images and world sprites.</summary>
public sealed class UiSprite : Asset, IStoredAsset
{
    /// <param name="rect">In pixels from the bottom left; the whole texture when left out.</param>
    public UiSprite(Texture texture, Rect? rect = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Name = texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>In pixels from the bottom left of the texture.</summary>
    public Rect Rect { get; }

    /// <summary>The edges that slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>From (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>Another sprite of the same pixels.</summary>
    public UiSprite Copy() => new(Texture, Rect) { Name = Name, Border = Border, Pivot = Pivot, PixelsPerUnit = PixelsPerUnit };

    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.WriteValue(Texture);
        writer.WriteStruct(Rect);
        writer.WriteStruct(Border);
        writer.WriteStruct(Pivot);
        writer.Write(PixelsPerUnit);
    }

    static Asset IStoredAsset.Read(AssetReader reader) =>
        new UiSprite(reader.ReadValue<Texture?>() ?? Texture.White, reader.ReadStruct<Rect>())
    {
        Border = reader.ReadStruct<Vector4>(),
        Pivot = reader.ReadStruct<Vector2>(),
        PixelsPerUnit = reader.ReadSingle(),
    };
}
