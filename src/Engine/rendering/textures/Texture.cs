using System.Runtime.InteropServices;
using Engine.Assets;

namespace Engine.Rendering;

public enum TextureFormat
{
    Rgba,

    /// <summary>One byte of coverage per pixel, which shaders see as white with that alpha.</summary>
    Alpha,

    /// <summary>For render textures only.</summary>
    Depth,
}

public enum TextureFilter { Linear, Point }

public enum TextureWrap
{
    Repeat,
    Clamp,

    /// <summary>Repeats, every other copy turned over.</summary>
    Mirror,
}

/// <summary>A picture. Rows run from the bottom up, so the coordinate (0, 0) is its bottom left corner.</summary>
public class Texture : GraphicsResource, IStoredAsset
{
    private static int liveCount;

    private byte[] bytes = [];
    private PixelRect changed;

    /// <summary>Makes a texture of clear pixels.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba, bool mipmaps = false)
    {
        CheckSize(width, height);
        (Width, Height, Format, HasMipmaps) = (width, height, format, mipmaps);
        if (this is not RenderTexture) bytes = new byte[checked(width * height * BytesPerPixel)];
        Interlocked.Increment(ref liveCount);
    }

    /// <summary>Textures made and not yet destroyed, render textures included.</summary>
    public static int LiveCount => liveCount;

    /// <summary>What a shader samples where a material has no texture.</summary>
    public static Texture White => field = field.OrNull() ?? MakeWhite();

    /// <summary>Its width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Its height in pixels.</summary>
    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);
    public PixelRect Area => new(0, 0, Width, Height);
    public TextureFormat Format { get; }
    public int BytesPerPixel => Format == TextureFormat.Alpha ? 1 : 4;

    /// <summary>Only textures with mipmaps follow <see cref="Quality.TextureMipLimit"/>.</summary>
    public bool HasMipmaps { get; set; }

    public TextureFilter Filter { get; set; }
    /// <summary>How both axes wrap. Read, it gives the horizontal one's.</summary>
    public TextureWrap Wrap { get => WrapU; set => (WrapU, WrapV) = (value, value); }

    /// <summary>How the horizontal axis wraps.</summary>
    public TextureWrap WrapU { get; set; }

    /// <summary>How the vertical axis wraps.</summary>
    public TextureWrap WrapV { get; set; }

    /// <summary>The pixels, to read or write; call <see cref="Apply()"/> after writing. Empty for a render texture.</summary>
    public Span<byte> Bytes
    {
        get
        {
            ThrowIfDestroyed();
            return bytes;
        }
    }

    /// <inheritdoc cref="Bytes"/>
    public Span<Color32> Pixels => Format == TextureFormat.Rgba
        ? MemoryMarshal.Cast<byte, Color32>(Bytes)
        : throw new InvalidOperationException($"{this} has the format {Format}: use its bytes.");

    public Color32 GetPixel(int x, int y) =>
        Format == TextureFormat.Alpha ? new(255, 255, 255, Bytes[y * Width + x]) : Pixels[y * Width + x];

    /// <summary>Replaces every pixel and applies the change.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Pixels.Length);
        pixels.CopyTo(Pixels);
        Apply();
    }

    /// <summary>Makes what was written to the pixels show from the next draw on.</summary>
    public void Apply() => Apply(Area);

    /// <summary>The same for one region, which is then all that goes to the device.</summary>
    public void Apply(PixelRect region) => changed = changed.Union(region.Intersect(Area));

    /// <summary>Changes the size. Pixels keep their places from the bottom left, and new ones are clear.</summary>
    public void Resize(int width, int height)
    {
        CheckSize(width, height);
        if (!Bytes.IsEmpty)
        {
            var resized = new byte[checked(width * height * BytesPerPixel)];
            for (int y = 0; y < int.Min(height, Height); y++)
                Array.Copy(
                    bytes, y * Width * BytesPerPixel, resized, y * width * BytesPerPixel, int.Min(width, Width) * BytesPerPixel);
            bytes = resized;
        }
        (Width, Height) = (width, height);
        changed = Area;
    }

    /// <summary>For the device: the region applied since it last asked.</summary>
    public PixelRect TakeChanges()
    {
        var region = changed;
        changed = default;
        return region;
    }

    void IStoredAsset.Write(AssetWriter writer)
    {
        writer.Write(this is RenderTexture);
        writer.WriteArray([Width, Height, (int)Format, (int)Filter, (int)WrapU, (int)WrapV]);
        writer.Write(HasMipmaps);
        writer.Write(bytes);
    }

    static Asset IStoredAsset.Read(AssetReader reader)
    {
        bool isRenderTexture = reader.ReadBoolean();
        // Packages made before the axes could differ store one wrap mode for both.
        if (reader.ReadArray<int>() is not ([var width, var height, var format, var filter, var wrap, .. var rest]
            and { Length: 5 or 6 }))
            throw new InvalidDataException();
        // The pixels follow, so a size that they could not fill is damage, and gets no memory.
        long pixelBytes = (long)width * height * ((TextureFormat)format == TextureFormat.Alpha ? 1 : 4);
        if (!isRenderTexture && pixelBytes > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"It cannot hold the {width} x {height} pixels that it announces.");
        var texture = isRenderTexture
            ? new RenderTexture(width, height, (TextureFormat)format)
            : new Texture(width, height, (TextureFormat)format);
        (texture.Filter, texture.WrapU) = ((TextureFilter)filter, (TextureWrap)wrap);
        texture.WrapV = rest is [var vertical] ? (TextureWrap)vertical : texture.WrapU;
        texture.HasMipmaps = reader.ReadBoolean();
        reader.ReadExactly(texture.bytes);
        texture.Apply();
        return texture;
    }

    private protected override void TearDown()
    {
        base.TearDown();
        bytes = [];
        Interlocked.Decrement(ref liveCount);
    }

    private static void CheckSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1) { Name = "White" };
        white.SetPixels([Color.White]);
        return white;
    }
}
