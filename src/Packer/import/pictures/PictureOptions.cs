/*
 * Holds the settings of a picture and makes its sprite from them, for a rectangle that is either a
 * whole texture or one picture's place in an atlas.
 */
using Engine.Rendering;

namespace Packer;

/// <summary>The import options of a PNG file.</summary>
public sealed class PictureOptions
{
    public bool Mipmaps = true;
    public TextureFilter Filter;
    public TextureWrap Wrap;

    /// <inheritdoc cref="UiSprite.Border"/>
    public Vector4 Border;

    public Vector2 Pivot = new(0.5f);
    public float PixelsPerUnit = 100f;

    /// <summary>
    /// Opposite borders may meet but not overlap: 60 + 40 fits a width of 100, 60 + 41 throws.
    /// </summary>
    internal UiSprite MakeSprite(ImportContext file, Texture texture, Rect rect) =>
        Vector4.LessThanAny(Border, Vector4.Zero) || Border.X + Border.Z > rect.Width || Border.Y + Border.W > rect.Height
            ? throw new ContentException(file.OptionPlace(nameof(Border)) ?? new(file.Path),
                $"The border does not fit into the picture's {rect.Width} x {rect.Height} pixels.")
            : new(texture, rect) { Name = file.Name, Border = Border, Pivot = Pivot, PixelsPerUnit = PixelsPerUnit };
}
