using Engine.Rendering;
using StbImageSharp;

namespace Packer;

/// <summary>
/// A picture gives a texture and a sprite of all of it, or, in an atlas folder, a sprite of that folder's texture.
/// </summary>
internal sealed class PngImporter : IAssetImporter
{
    public const string Extension = ".png";

    public IReadOnlyList<string> Extensions { get; } = [Extension];

    /// <summary>PNG, JPEG, BMP, TGA or GIF.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture of those kinds, or are damaged.</exception>
    public static Texture Decode(byte[] bytes)
    {
        PictureFormat.Check(bytes);
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception exception)
        {
            throw new InvalidDataException(
                $"This picture cannot be read ({PictureFormat.Readable(exception.Message)}). Save it again as PNG.");
        }

        var texture = new Texture(image.Width, image.Height);
        int stride = image.Width * texture.BytesPerPixel;
        for (int y = 0; y < image.Height; y++)
            image.Data.AsSpan(y * stride, stride).CopyTo(texture.Bytes[((image.Height - 1 - y) * stride)..]);
        return texture;
    }

    public void Import(ImportContext file)
    {
        if (ContentFiles.IsUnder(file.Path, BundleStep.AtlasFolder))
        {
            file.Add(Atlas.SpriteOf(file));
            return;
        }

        var options = file.Options<PictureOptions>();
        var texture = file.Add(Decode(file.Bytes));
        (texture.HasMipmaps, texture.Filter, texture.Wrap) = (options.Mipmaps, options.Filter, options.Wrap);
        file.Add(options.MakeSprite(file, texture, new(Vector2.Zero, texture.Size)));
    }
}
