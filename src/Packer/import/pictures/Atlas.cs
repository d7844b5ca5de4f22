/*
 * Gives the pictures of an atlas folder sprites on one shared texture. SpriteOf has the library
 * import the folder with Build, then picks the sprite by the file's name. Build decodes the
 * pictures, sorts them by height, takes their corners from LayOut, and for each calls Copy and
 * adds a sprite. Copy also writes around a picture's own area, so it relies on the margin that
 * LayOut leaves.
 */
using Engine.Rendering;

namespace Packer;

/// <summary>Lays the pictures of an atlas folder out on one texture, in rows from the tallest down.</summary>
internal static class Atlas
{
    // Each picture's edge pixels are repeated this far, so that filtering never reaches a neighbour.
    private const int Padding = 2;
    private const int MaxSide = 4096;

    // What a picture's options can say of a texture of its own, which a picture of an atlas does not have.
    private static readonly string[] TextureOptions = ["mipmaps", "filter", "wrap"];

    public static UiSprite SpriteOf(ImportContext file)
    {
        // The first two parts name the atlas: 'a/ui/x.png' and 'a/ui/more/y.png' both belong to
        // 'a/ui', while 'a/x.png' has too few parts and is refused.
        if (file.Path.Split('/') is not [var root, var name, _, ..])
            throw file.Fault("Put it into a folder that is named for its atlas.");
        return file.Pack.Library.Import($"{root}/{name}", new(file.Path), Build).OfType<UiSprite>()
            .First(sprite => sprite.Name == file.Name);
    }

    private static void Build(ImportContext folder)
    {
        var pack = folder.Pack;
        List<(ImportContext File, Texture Pixels)> pictures = [];
        foreach (string path in pack.Files.Under(folder.Path)
            .Where(PictureImporter.IsPicture))
        {
            var file = new ImportContext(pack, path);
            // SpriteOf searches by name alone, so with two of one name it would return the first
            // for both.
            if (pictures.Any(other => other.File.Name == file.Name))
                throw file.Fault($"The atlas has a sprite '{file.Name}' already.");
            if (!pack.Try(new(path), () => pictures.Add((file, PictureImporter.Decode(file.Bytes, file.Warn)))))
                throw new FollowOnException();
        }

        // LayOut keeps this order, which lets Zip pair each corner with its picture.
        pictures = [.. pictures.OrderByDescending(picture => picture.Pixels.Height)];
        var (width, height, corners) = LayOut([.. pictures.Select(picture => picture.Pixels)]);
        if (int.Max(width, height) > MaxSide)
            throw folder.Fault($"The atlas needs {width} x {height} pixels; the most is {MaxSide}. Split it.");

        var texture = folder.Add(new Texture(width, height) { Wrap = TextureWrap.Clamp });
        foreach (var ((file, pixels), (x, y)) in pictures.Zip(corners))
        {
            Copy(pixels, texture, x, y);
            var options = file.Options<PictureOptions>();
            foreach (string key in TextureOptions)
            {
                if (file.OptionPlace(key) is { } place)
                    throw new ContentException(place, $"The pictures of an atlas share one texture, so '{key}' cannot be set "
                        + "for one. Leave it out, or move the picture out of the atlas.");
            }
            folder.Add(options.MakeSprite(file, texture, new(new(x, y), pixels.Size)));
            pixels.DestroyNow();
        }
    }

    /// <summary>
    /// The width is a power of two that holds the widest cell and about the root of the total area.
    /// Pictures of 100 x 50 and 60 x 30 take cells of 104 x 54 and 64 x 34: the root is about 88,
    /// so 104 decides and gives 128. The second does not fit beside the first and starts a row at
    /// 54; the height ends at 88, not rounded.
    /// </summary>
    private static (int Width, int Height, List<(int X, int Y)> Corners) LayOut(List<Texture> tallestFirst)
    {
        const int Gap = 2 * Padding;
        double area = tallestFirst.Sum(picture => (double)(picture.Width + Gap) * (picture.Height + Gap));
        int widest = tallestFirst.Max(picture => picture.Width) + Gap;
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)double.Max(widest, double.Sqrt(area)));

        List<(int, int)> corners = [];
        int x = 0, y = 0, top = 0;
        foreach (var picture in tallestFirst)
        {
            if (x + picture.Width + Gap > width) (x, y) = (0, top);
            corners.Add((x + Padding, y + Padding));
            x += picture.Width + Gap;
            top = int.Max(top, y + picture.Height + Gap);
        }
        return (width, top, corners);
    }

    private static void Copy(Texture picture, Texture atlas, int left, int bottom)
    {
        for (int y = -Padding; y < picture.Height + Padding; y++)
        {
            // Rows outside the picture repeat its nearest edge row: y = -2 and y = -1 both read
            // row 0.
            var from = picture.Pixels.Slice(int.Clamp(y, 0, picture.Height - 1) * picture.Width, picture.Width);
            var to = atlas.Pixels.Slice((bottom + y) * atlas.Width + left - Padding, picture.Width + 2 * Padding);
            to[..Padding].Fill(from[0]);
            to[^Padding..].Fill(from[^1]);
            from.CopyTo(to[Padding..]);
        }
    }
}
