using StbImageSharp;
using System.Runtime.InteropServices;

namespace Engine.Video;

/// <summary>Decodes the pictures of a movie. Any thread.</summary>
public static class JpegFrame
{
    private static ReadOnlySpan<byte> EndOfImage => [0xFF, 0xD9];

    /// <summary>Writes the picture, bottom row first, into a buffer that the caller reuses from frame to frame.</summary>
    /// <returns>False, with the buffer untouched, when it is damaged or not of the given size.</returns>
    public static unsafe bool TryDecode(byte[] jpeg, int width, int height, Span<Color32> pixels)
    {
        // The decoder would fill a picture that is cut short with rubbish.
        if (jpeg.AsSpan().LastIndexOf(EndOfImage) < 0) return false;

        byte* decoded = null;
        try
        {
            // The header first, so that a damaged size cannot make the decoder ask for gigabytes.
            if (ImageInfo.FromStream(new MemoryStream(jpeg)) is not { } info || (info.Width, info.Height) != (width, height))
                return false;

            int foundWidth, foundHeight, channels;
            var input = new StbImage.stbi__context(new MemoryStream(jpeg));
            decoded = StbImage.stbi__load_and_postprocess_8bit(input, &foundWidth, &foundHeight, &channels, 4);
            if (decoded == null) return false;
            var rows = new ReadOnlySpan<Color32>(decoded, width * height);
            for (int y = 0; y < height; y++) rows.Slice(y * width, width).CopyTo(pixels[((height - 1 - y) * width)..]);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return false;
        }
        finally
        {
            Marshal.FreeHGlobal((nint)decoded);
        }
    }
}
