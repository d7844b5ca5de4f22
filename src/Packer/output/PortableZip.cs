using System.Buffers.Binary;

namespace Packer;

/// <summary>
/// Makes a zip that the base library wrote the same on every system. It records the system that made each entry and, on
/// Unix, the file's permissions; a package must be the same bytes wherever it was packed, so that a patch made on one machine
/// applies to a package made on another.
/// </summary>
internal static class PortableZip
{
    private const uint EndSignature = 0x06054b50, CentralSignature = 0x02014b50;
    private const int EndSize = 22, CentralSize = 46;
    private const byte UnixHost = 3;

    /// <summary>A plain file, readable by all and writable by its owner, as an unzip tool on Unix would make it.</summary>
    public const int FileAttributes = 0b1000_000_110_100_100 << 16;

    /// <summary>Rewrites the host of each central directory entry. The archive has no comment, as the base library writes none.</summary>
    public static void SetUnixHost(Stream zip)
    {
        Span<byte> end = stackalloc byte[EndSize];
        zip.Position = zip.Length - EndSize;
        zip.ReadExactly(end);
        if (BinaryPrimitives.ReadUInt32LittleEndian(end) != EndSignature)
            throw new InvalidDataException("The zip that was just written has no end record where one was expected.");
        int entries = BinaryPrimitives.ReadUInt16LittleEndian(end[10..]);
        long position = BinaryPrimitives.ReadUInt32LittleEndian(end[16..]);

        Span<byte> header = stackalloc byte[CentralSize];
        for (int i = 0; i < entries; i++)
        {
            zip.Position = position;
            zip.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != CentralSignature)
                throw new InvalidDataException("The zip that was just written has a damaged central directory.");
            // The high byte of "version made by" names the host system.
            zip.Position = position + 5;
            zip.WriteByte(UnixHost);
            position += CentralSize + BinaryPrimitives.ReadUInt16LittleEndian(header[28..])
                + BinaryPrimitives.ReadUInt16LittleEndian(header[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[32..]);
        }
        zip.Position = zip.Length;
    }
}
