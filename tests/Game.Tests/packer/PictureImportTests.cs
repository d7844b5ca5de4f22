using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Assets;
using Engine.Rendering;
using StbImageWriteSharp;

namespace Game.Tests;

/// <summary>Pictures as painting programs and converters save them: JPEG besides PNG, and colour profiles.</summary>
public sealed class PictureImportTests
{
    // Adobe RGB (1998) by its published colorants, adapted to D50 as profiles give them, and its gamma of 563 / 256.
    private static readonly float[][] AdobeColorants = [[0.6097f, 0.3111f, 0.0195f], [0.2053f, 0.6257f, 0.0609f],
        [0.1492f, 0.0632f, 0.7446f]];

    private static readonly uint[] AdobeChromaticities = [31270, 32900, 64000, 33000, 21000, 71000, 15000, 6000];

    private static readonly uint[] SrgbChromaticities = [31270, 32900, 64000, 33000, 30000, 60000, 15000, 6000];

    private static Texture Load(TestHost host, TempFolder content, string name)
    {
        host.Boot(content);
        return BuiltInResources.Load<Texture>(name)!;
    }

    [Fact]
    public void A_jpeg_picture_is_a_texture_as_a_png_one_is()
    {
        using var host = new TestHost();
        var content = TestContent.Folder();
        var pixels = new byte[16 * 8 * 3];
        pixels.AsSpan(0, pixels.Length / 2).Fill(255);
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, 16, 8, ColorComponents.RedGreenBlue, jpeg, 95);
        content.Write("resources/crate.jpg", jpeg.ToArray());

        var texture = Load(host, content, "crate");
        Assert.Equal((16, 8), (texture.Width, texture.Height));
        // The top rows, first in the file, are white; rows run from the bottom up.
        Assert.True(texture.GetPixel(0, 7).R > 245 && texture.GetPixel(0, 0).R < 10);
    }

    // sRGB's red is Adobe RGB's (219, 0, 0): a picture that says that its colours are Adobe RGB's draws it as (255, 0, 0).
    [Theory]
    [InlineData("iCCP Adobe", 219, 0, 0, 255, 0, 0)]
    [InlineData("cHRM Adobe", 219, 0, 0, 255, 0, 0)]
    [InlineData("cHRM sRGB", 100, 150, 200, 100, 150, 200)]
    [InlineData("none", 219, 0, 0, 219, 0, 0)]
    public void A_colour_profile_is_followed_into_srgb(string tag, int r, int g, int b, int red, int green, int blue)
    {
        using var host = new TestHost();
        var content = TestContent.Folder();
        byte[] png = ImportTests.Png(2, 2, new((byte)r, (byte)g, (byte)b), new((byte)r, (byte)g, (byte)b));
        content.Write("resources/red.png", tag switch
        {
            "iCCP Adobe" => WithChunk(png, "iCCP", [.. "Adobe\0\0"u8, .. Deflate(IccProfile(AdobeColorants, 563))]),
            "cHRM Adobe" => WithChunk(WithChunk(png, "gAMA", Words(45455)), "cHRM", Words(AdobeChromaticities)),
            "cHRM sRGB" => WithChunk(WithChunk(png, "gAMA", Words(45455)), "cHRM", Words(SrgbChromaticities)),
            _ => png,
        });

        var pixel = Load(host, content, "red").GetPixel(1, 1);
        Assert.True(int.Abs(pixel.R - red) <= 2 && int.Abs(pixel.G - green) <= 2 && int.Abs(pixel.B - blue) <= 2, $"{pixel}");
    }

    // A profile without tone curves is one of lookup tables, which the packer does not follow.
    [Fact]
    public void A_profile_that_cannot_be_followed_is_warned_of_by_name()
    {
        var content = TestContent.Folder();
        content.Write("textures/shot.png",
            WithChunk(ImportTests.Png(2, 2), "iCCP", [.. "Camera\0\0"u8, .. Deflate(IccProfile(AdobeColorants, null))]));

        string warning = Assert.Single(TestContent.PackWarnings(content));
        Assert.StartsWith("textures/shot.png: Its colour profile 'Adobe' is made of lookup tables", warning);
        Assert.Contains("Save the picture in sRGB", warning);
    }

    /// <summary>An ICC profile of three colorants and three equal tone curves of one power, described as "Adobe".</summary>
    /// <param name="gammaTimes256">Null for none.</param>
    private static byte[] IccProfile(float[][] colorants, ushort? gammaTimes256)
    {
        ushort power = gammaTimes256 ?? 0;
        List<(string Tag, byte[] Data)> tags =
        [
            .. colorants.Select((xyz, i) => ("rgb"[i] + "XYZ", (byte[])[.. "XYZ \0\0\0\0"u8, .. xyz.SelectMany(Fixed)])),
            .. "rgb".Where(_ => gammaTimes256 is not null).Select(channel => (channel + "TRC",
                (byte[])[.. "curv\0\0\0\0"u8, 0, 0, 0, 1, (byte)(power >> 8), (byte)power, 0, 0])),
            ("desc", [.. "desc\0\0\0\0"u8, 0, 0, 0, 6, .. "Adobe\0"u8, 0, 0]),
        ];
        var header = new byte[128];
        "RGB XYZ "u8.CopyTo(header.AsSpan(16));
        var table = new List<byte>(Words((uint)tags.Count));
        List<byte> data = [];
        int start = 128 + 4 + tags.Count * 12;
        foreach (var (tag, bytes) in tags)
        {
            table.AddRange(
                [.. System.Text.Encoding.ASCII.GetBytes(tag), .. Words((uint)(start + data.Count), (uint)bytes.Length)]);
            data.AddRange(bytes);
        }
        byte[] profile = [.. header, .. table, .. data];
        BinaryPrimitives.WriteUInt32BigEndian(profile, (uint)profile.Length);
        return profile;

        static byte[] Fixed(float value) => Words((uint)(int)float.Round(value * 65536f));
    }

    private static byte[] Words(params uint[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4 * i), values[i]);
        return bytes;
    }

    private static byte[] Deflate(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(bytes);
        return output.ToArray();
    }

    // After the header chunk, which is 8 + 25 bytes in. Readers of pictures pass over a chunk's check sum.
    private static byte[] WithChunk(byte[] png, string type, byte[] data) =>
        [.. png[..33], .. Words((uint)data.Length), .. System.Text.Encoding.ASCII.GetBytes(type), .. data, 0, 0, 0, 0,
            .. png[33..]];
}
