using Engine.Rendering;
using StbImageSharp;

namespace Packer;

/// <summary>
/// A picture gives a texture and a sprite of all of it, or, in an atlas folder, a sprite of that folder's texture.
/// </summary>
internal sealed class PictureImporter : IAssetImporter
{
    public const string Extension = ".png";

    public IReadOnlyList<string> Extensions { get; } = [Extension, ".jpg", ".jpeg"];

    /// <summary>Whether the packer reads a file of this name as a picture.</summary>
    public static bool IsPicture(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is Extension or ".jpg" or ".jpeg";

    /// <summary>PNG, JPEG, BMP, TGA or GIF, in sRGB: a colour profile that the file carries is followed.</summary>
    /// <param name="warn">Told of a colour profile that cannot be followed, so that the colours are taken as sRGB.</param>
    /// <param name="colour">False for pixels that are not colours, such as a normal map's, whose profile means nothing.</param>
    /// <exception cref="InvalidDataException">The bytes are no picture of those kinds, or are damaged.</exception>
    public static Texture Decode(byte[] bytes, Action<string>? warn = null, bool colour = true)
    {
        PictureFormat.Check(bytes);
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception exception)
        {
            throw new InvalidDataException(
                $"This picture cannot be read ({PictureFormat.Readable(exception.Message)}). Save it again as PNG or JPEG.");
        }

        try
        {
            if (colour && ColourProfile.Of(bytes) is { IsSrgb: false } profile) profile.ToSrgb(image.Data);
        }
        catch (InvalidDataException exception)
        {
            warn?.Invoke($"{exception.Message} Its colours are drawn as if they were sRGB. Save the picture in sRGB (in "
                + "ImageMagick: convert IN -profile sRGB.icc OUT), or without a profile.");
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
        var texture = file.Add(Decode(file.Bytes, file.Warn));
        (texture.HasMipmaps, texture.Filter, texture.Wrap) = (options.Mipmaps, options.Filter, options.Wrap);
        file.Add(options.MakeSprite(file, texture, new(Vector2.Zero, texture.Size)));
    }
}
