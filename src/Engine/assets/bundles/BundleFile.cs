using System.Security.Cryptography;

namespace Engine.Assets;

/// <summary>The bytes of a bundle: a signature, a checksum of the rest, the id and the entries. Any thread.</summary>
/// <param name="Id">The name by which other bundles refer to it, wherever its file lies.</param>
public sealed record BundleFile(string Id, IReadOnlyList<BundleEntry> Entries)
{
    // Files made before links existed wrote a boolean here, which reads as one of the first two.
    private enum EntryKind : byte { Unlisted, Listed, Link }

    private static ReadOnlySpan<byte> Signature => "OUTPOST1"u8;

    private static int BodyStart => Signature.Length + MD5.HashSizeInBytes;

    /// <param name="path">A file, or a URL into a package.</param>
    /// <exception cref="PackageException">It is missing, damaged or made for another build.</exception>
    public static BundleFile Read(string path) => Parse(ReadBytes(path), path);

    /// <summary>Whether some bytes start as a bundle does.</summary>
    public static bool IsBundle(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <summary>The bundle that some bytes hold.</summary>
    /// <param name="path">Where they come from, for the messages.</param>
    /// <exception cref="PackageException">They are no bundle, or a damaged one, or one made for another build.</exception>
    public static BundleFile Parse(byte[] bytes, string path)
    {
        if (bytes.Length < BodyStart || !bytes.AsSpan().StartsWith(Signature))
            throw new PackageException($"{path} is not a bundle.");
        if (!bytes.AsSpan(Signature.Length).StartsWith(MD5.HashData(bytes.AsSpan(BodyStart))))
            throw new PackageException($"The bundle {path} is damaged: its checksum does not match.");

        try { return ReadBody(bytes, path); }
        catch (Exception exception) when (exception is FormatException or ArgumentException or InvalidDataException
            or IOException and not PackageException)
        {
            throw new PackageException($"The bundle {path} is damaged: {exception.Message}", exception);
        }
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(new byte[MD5.HashSizeInBytes]);
        writer.Write(Id);
        writer.Write7BitEncodedInt(Entries.Count);
        foreach (var entry in Entries) Write(writer, entry);

        byte[] bytes = stream.ToArray();
        MD5.HashData(bytes.AsSpan(BodyStart), bytes.AsSpan(Signature.Length));
        return bytes;
    }

    private static BundleFile ReadBody(byte[] bytes, string path)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes) { Position = BodyStart });
        var file = new BundleFile(reader.ReadString(), ReadMany(ReadEntry));
        return file.Entries.DistinctBy(entry => entry.Key).Count() == file.Entries.Count
            ? file
            : throw new InvalidDataException("Two of its entries have one key.");

        T[] ReadMany<T>(Func<T> read) => [.. Enumerable.Range(0, reader.ReadCount()).Select(_ => read())];

        BundleEntry ReadEntry()
        {
            string key = reader.ReadString(), name = reader.ReadString(), typeName = reader.ReadString();
            var type = ContentTypes.Find(typeName)
                ?? throw new PackageException(
                    $"The bundle {path} holds a {typeName}, which this build lacks. Pack the content again.");
            var kind = (EntryKind)reader.ReadByte();
            var references = ReadMany(() => new AssetAddress(reader.ReadString(), reader.ReadString()));
            int length = reader.ReadInt32();
            int end = (int)reader.BaseStream.Seek(length, SeekOrigin.Current);
            return kind is EntryKind.Link && references.Length != 1
                ? throw new InvalidDataException($"The link {key} names {references.Length} assets.")
                : new(key, name, type, kind is not EntryKind.Unlisted, references, new(bytes, end - length, length),
                    kind is EntryKind.Link);
        }
    }

    private static void Write(BinaryWriter writer, BundleEntry entry)
    {
        writer.Write(entry.Key);
        writer.Write(entry.Name);
        writer.Write(entry.Type.FullName!);
        writer.Write((byte)(entry.IsLink ? EntryKind.Link : entry.IsListed ? EntryKind.Listed : EntryKind.Unlisted));
        writer.Write7BitEncodedInt(entry.References.Length);
        foreach (var (bundleId, key) in entry.References)
        {
            writer.Write(bundleId);
            writer.Write(key);
        }
        writer.Write(entry.Data.Count);
        writer.Write(entry.Data.AsSpan());
    }

    private static byte[] ReadBytes(string path)
    {
        if (Package.IsUrl(path)) return Package.Read(path);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PackageException($"The bundle {path} cannot be read: {exception.Message}", exception);
        }
    }
}
