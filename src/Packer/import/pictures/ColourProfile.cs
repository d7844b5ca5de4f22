using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Packer;

/// <summary>
/// The ICC colour profile that a PNG or JPEG file carries, and the way from its colours to sRGB, in which textures are drawn.
/// Only RGB profiles of three primaries and three tone curves can be followed; painting programs and converters write those.
/// </summary>
internal sealed class ColourProfile
{
    private const int HeaderSize = 128, TagEntrySize = 12;

    // sRGB's primaries as profiles give them: adapted to the D50 white of the profile connection space.
    private static readonly Matrix4x4 srgbPrimaries = Columns(
        new(0.4360747f, 0.2225045f, 0.0139322f), new(0.3850649f, 0.7168786f, 0.0971045f),
        new(0.1430804f, 0.0606169f, 0.7141733f));

    private readonly Matrix4x4 toSrgb;
    private readonly Func<float, float>[] curves;

    private ColourProfile(string name, Matrix4x4 toSrgb, Func<float, float>[] curves) =>
        (Name, this.toSrgb, this.curves) = (name, toSrgb, curves);

    /// <summary>As the profile describes itself, or "without a name".</summary>
    public string Name { get; }

    /// <summary>Whether its colours are sRGB's, to within a step of 8-bit colour.</summary>
    public bool IsSrgb
    {
        get
        {
            for (int row = 0; row < 3; row++)
                for (int column = 0; column < 3; column++)
                    if (float.Abs(toSrgb[row, column] - (row == column ? 1f : 0f)) > 0.004f) return false;
            return curves.All(curve => Enumerable.Range(0, 17).All(step =>
                float.Abs(curve(step / 16f) - GltfSpace.Linear(step / 16f)) < 0.004f));
        }
    }

    /// <summary>The profile of a PNG or JPEG file, if it has one.</summary>
    /// <exception cref="InvalidDataException">It has one that cannot be followed; the message says why.</exception>
    public static ColourProfile? Of(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G'])) return FromPng(file);
        return file.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]) && FromJpeg(file) is { } profile ? Parse(profile) : null;
    }

    /// <summary>Turns pixels of the profile's colours, rows of red, green, blue and alpha bytes, into sRGB in place.</summary>
    public void ToSrgb(Span<byte> pixels)
    {
        var linear = new float[3][];
        for (int channel = 0; channel < 3; channel++)
            linear[channel] = [.. Enumerable.Range(0, 256).Select(value => curves[channel](value / 255f))];

        const int Steps = 4096;
        byte[] encode = [.. Enumerable.Range(0, Steps + 1).Select(step => (byte)float.Round(255f * Gamma(step / (float)Steps)))];
        for (int at = 0; at + 3 < pixels.Length; at += 4)
        {
            var colour = Vector3.Transform(
                new Vector3(linear[0][pixels[at]], linear[1][pixels[at + 1]], linear[2][pixels[at + 2]]), toSrgb);
            colour = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * Steps;
            (pixels[at], pixels[at + 1], pixels[at + 2]) =
                (encode[(int)(colour.X + 0.5f)], encode[(int)(colour.Y + 0.5f)], encode[(int)(colour.Z + 0.5f)]);
        }
    }

    private static float Gamma(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * float.Pow(linear, 1f / 2.4f) - 0.055f;

    // The chunk iCCP holds a name, a zero byte, the compression method (always deflate) and the zlib stream. Without it, cHRM
    // and gAMA may give the primaries and the tone curve; the chunk sRGB says that they are sRGB's.
    private static ColourProfile? FromPng(ReadOnlySpan<byte> file)
    {
        uint[]? chromaticities = null;
        float? gamma = null;
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = (int)uint.Min(BinaryPrimitives.ReadUInt32BigEndian(file[at..]), (uint)(file.Length - at - 12));
            ReadOnlySpan<byte> type = file.Slice(at + 4, 4), data = file.Slice(at + 8, length);
            if (type.SequenceEqual("IDAT"u8) || type.SequenceEqual("IEND"u8) || type.SequenceEqual("sRGB"u8)) break;
            if (type.SequenceEqual("iCCP"u8))
            {
                int nameEnd = data.IndexOf((byte)0);
                if (nameEnd < 0 || nameEnd + 2 > data.Length) throw new InvalidDataException("Its colour profile is damaged.");
                return Parse(Inflate(data[(nameEnd + 2)..]));
            }
            if (type.SequenceEqual("cHRM"u8) && length == 32)
            {
                chromaticities = new uint[8];
                for (int i = 0; i < 8; i++) chromaticities[i] = BinaryPrimitives.ReadUInt32BigEndian(data[(4 * i)..]);
            }
            if (type.SequenceEqual("gAMA"u8) && length == 4 && BinaryPrimitives.ReadUInt32BigEndian(data) is > 0 and var value)
                gamma = 100000f / value;
            at += 12 + length;
        }
        return chromaticities is null && gamma is null ? null : FromChromaticities(chromaticities, gamma);
    }

    // Bradford's cone responses, as rows: XYZ times it gives them.
    private static readonly Matrix4x4 bradford = Columns(
        new(0.8951f, -0.7502f, 0.0389f), new(0.2664f, 1.7135f, -0.0685f), new(-0.1614f, 0.0367f, 1.0296f));

    private static readonly Vector3 d50 = new(0.9642f, 1f, 0.8249f);

    /// <param name="chromaticities">x and y of white, red, green and blue, times 100,000; null for sRGB's.</param>
    /// <param name="gamma">The power that turns the stored values into light; null for sRGB's curve.</param>
    private static ColourProfile FromChromaticities(uint[]? chromaticities, float? gamma)
    {
        float[] c = chromaticities?.Select(value => value / 100000f).ToArray()
            ?? [0.3127f, 0.329f, 0.64f, 0.33f, 0.3f, 0.6f, 0.15f, 0.06f];
        if (c.Where((_, i) => i % 2 == 1).Any(y => y <= 0f)) throw new InvalidDataException("Its chromaticities are damaged.");
        static Vector3 Xyz(float x, float y) => new(x / y, 1f, (1f - x - y) / y);
        Vector3 white = Xyz(c[0], c[1]), red = Xyz(c[2], c[3]), green = Xyz(c[4], c[5]), blue = Xyz(c[6], c[7]);

        // Each primary scaled so that the three add up to white, then carried from that white to D50.
        if (!Matrix4x4.Invert(Columns(red, green, blue), out var unscale))
            throw new InvalidDataException("Its chromaticities are damaged.");
        var share = Vector3.Transform(white, unscale);
        var primaries = Columns(red * share.X, green * share.Y, blue * share.Z);
        Matrix4x4.Invert(bradford, out var fromCones);
        var cones = Vector3.Transform(d50, bradford) / Vector3.Transform(white, bradford);
        primaries *= bradford * Matrix4x4.CreateScale(cones) * fromCones;

        Matrix4x4.Invert(srgbPrimaries, out var fromXyz);
        Func<float, float> curve = gamma is { } power ? value => float.Pow(value, power) : GltfSpace.Linear;
        return new("of its chunks cHRM and gAMA", primaries * fromXyz, [curve, curve, curve]);
    }

    // APP2 segments "ICC_PROFILE\0", each with its number and the count, hold the profile in pieces.
    private static byte[]? FromJpeg(ReadOnlySpan<byte> file)
    {
        SortedDictionary<int, byte[]> pieces = [];
        foreach (var (marker, segment) in JpegSegments(file))
            if (marker == 0xE2 && segment.StartsWith("ICC_PROFILE\0"u8) && segment.Length > 14)
                pieces[segment[12]] = segment[14..].ToArray();
        return pieces.Count == 0 ? null : [.. pieces.Values.SelectMany(piece => piece)];
    }

    /// <summary>The segments of a JPEG file before its picture data, with their markers.</summary>
    public static List<(byte Marker, byte[] Data)> JpegSegments(ReadOnlySpan<byte> file)
    {
        const byte StartOfScan = 0xDA;
        List<(byte, byte[])> segments = [];
        for (int at = 2; at + 4 <= file.Length && file[at] == 0xFF;)
        {
            byte marker = file[at + 1];
            if (marker == 0xFF) { at++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            if (length < 2 || at + 2 + length > file.Length) break;
            segments.Add((marker, file.Slice(at + 4, length - 2).ToArray()));
            if (marker == StartOfScan) break;
            at += 2 + length;
        }
        return segments;
    }

    private static byte[] Inflate(ReadOnlySpan<byte> compressed)
    {
        try
        {
            using var output = new MemoryStream();
            using (var zlib = new ZLibStream(new MemoryStream(compressed.ToArray()), CompressionMode.Decompress))
                zlib.CopyTo(output);
            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new InvalidDataException("Its colour profile is damaged.");
        }
    }

    private static ColourProfile Parse(byte[] profile)
    {
        var icc = profile.AsSpan();
        if (icc.Length < HeaderSize + 4) throw new InvalidDataException("Its colour profile is damaged.");
        string space = Encoding.ASCII.GetString(icc.Slice(16, 4)).Trim();
        Dictionary<string, byte[]> tags = [];
        uint count = BinaryPrimitives.ReadUInt32BigEndian(icc[HeaderSize..]);
        for (int tag = 0; tag < count && HeaderSize + 4 + (tag + 1) * TagEntrySize <= icc.Length; tag++)
        {
            var entry = icc.Slice(HeaderSize + 4 + tag * TagEntrySize, TagEntrySize);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            uint size = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            if (offset + (ulong)size <= (ulong)icc.Length)
                tags[Encoding.ASCII.GetString(entry[..4])] = icc.Slice((int)offset, (int)size).ToArray();
        }

        string name = tags.TryGetValue("desc", out byte[]? desc) ? Description(desc) : "";
        name = name is "" ? "without a name" : $"'{name}'";
        if (space != "RGB")
            throw new InvalidDataException($"Its colour profile {name} is for {space} colours, not RGB.");
        string[] needed = ["rXYZ", "gXYZ", "bXYZ", "rTRC", "gTRC", "bTRC"];
        if (needed.Any(tag => !tags.ContainsKey(tag)))
            throw new InvalidDataException(
                $"Its colour profile {name} is made of lookup tables, which the packer cannot follow.");

        var primaries = Columns(Xyz(tags["rXYZ"]), Xyz(tags["gXYZ"]), Xyz(tags["bXYZ"]));
        Matrix4x4.Invert(srgbPrimaries, out var fromXyz);
        return new(name, primaries * fromXyz, [Curve(tags["rTRC"]), Curve(tags["gTRC"]), Curve(tags["bTRC"])]);
    }

    // Rows, because System.Numerics multiplies a row vector by a matrix: colour * primaries is XYZ.
    private static Matrix4x4 Columns(Vector3 red, Vector3 green, Vector3 blue) =>
        new(red.X, red.Y, red.Z, 0f, green.X, green.Y, green.Z, 0f, blue.X, blue.Y, blue.Z, 0f, 0f, 0f, 0f, 1f);

    private static Vector3 Xyz(byte[] tag) => tag.Length >= 20
        ? new(Fixed(tag, 8), Fixed(tag, 12), Fixed(tag, 16))
        : throw new InvalidDataException("Its colour profile is damaged.");

    private static float Fixed(byte[] tag, int at) => BinaryPrimitives.ReadInt32BigEndian(tag.AsSpan(at)) / 65536f;

    private static Func<float, float> Curve(byte[] tag)
    {
        string type = tag.Length >= 12 ? Encoding.ASCII.GetString(tag, 0, 4) : "";
        if (type == "curv")
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(tag.AsSpan(8));
            if (count == 0) return value => value;
            if (tag.Length < 12 + 2 * (long)count) throw new InvalidDataException("Its colour profile is damaged.");
            if (count == 1)
            {
                float power = BinaryPrimitives.ReadUInt16BigEndian(tag.AsSpan(12)) / 256f;
                return value => float.Pow(value, power);
            }
            float[] table = [.. Enumerable.Range(0, (int)count)
                .Select(entry => BinaryPrimitives.ReadUInt16BigEndian(tag.AsSpan(12 + 2 * entry)) / 65535f)];
            return value =>
            {
                float place = value * (table.Length - 1);
                int below = int.Min((int)place, table.Length - 2);
                return float.Lerp(table[below], table[below + 1], place - below);
            };
        }
        if (type == "para")
        {
            int function = BinaryPrimitives.ReadUInt16BigEndian(tag.AsSpan(8));
            int[] counts = [1, 3, 4, 5, 7];
            if (function >= counts.Length || tag.Length < 12 + 4 * counts[function])
                throw new InvalidDataException("Its colour profile is damaged.");
            float[] p = [.. Enumerable.Range(0, 7).Select(i => i < counts[function] ? Fixed(tag, 12 + 4 * i) : 0f)];
            var (g, a, b, c, d, e, f) = (p[0], p[1], p[2], p[3], p[4], p[5], p[6]);
            return function switch
            {
                0 => x => float.Pow(x, g),
                1 => x => x >= -b / a ? float.Pow(a * x + b, g) : 0f,
                2 => x => x >= -b / a ? float.Pow(a * x + b, g) + c : c,
                3 => x => x >= d ? float.Pow(a * x + b, g) : c * x,
                _ => x => x >= d ? float.Pow(a * x + b, g) + e : c * x + f,
            };
        }
        throw new InvalidDataException("Its colour profile has a tone curve of a kind that the packer cannot follow.");
    }

    // Version 2 profiles describe themselves in ASCII, version 4 ones in UTF-16 records by language.
    private static string Description(byte[] tag)
    {
        var span = tag.AsSpan();
        if (span.StartsWith("desc"u8) && span.Length >= 12)
        {
            int length = (int)uint.Min(BinaryPrimitives.ReadUInt32BigEndian(span[8..]), (uint)(span.Length - 12));
            return Encoding.ASCII.GetString(span.Slice(12, length)).TrimEnd('\0').Trim();
        }
        if (span.StartsWith("mluc"u8) && span.Length >= 28)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(span[20..]);
            int offset = BinaryPrimitives.ReadInt32BigEndian(span[24..]);
            if (offset >= 0 && length >= 0 && offset + (long)length <= span.Length)
                return Encoding.BigEndianUnicode.GetString(span.Slice(offset, length)).TrimEnd('\0').Trim();
        }
        return "";
    }
}
