namespace Engine.Assets;

internal static class StoredCounts
{
    /// <summary>How many items follow. Each takes a byte at least, so a larger count is damage, and gets no memory.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        int count = reader.Read7BitEncodedInt();
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException($"It cannot hold the {count} items that it announces.");
    }
}
