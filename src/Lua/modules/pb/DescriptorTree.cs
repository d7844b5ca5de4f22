namespace Lua.Modules;

/// <summary>
/// A descriptor set read into its messages and values, without meaning yet. Reading stops at the first damaged byte, and
/// tells where: what was read whole before it is kept, as the offset shows.
/// </summary>
internal sealed class DescriptorTree
{
    public enum Kind { Set, File, Message, Field, Enum, Value, MessageOptions, FieldOptions, Oneof, Leaf }

    /// <summary>One field: a varint or fixed value, or the bytes of a run, and the message read from them.</summary>
    public readonly record struct Entry(int Number, ulong Value, int Start, int Length, DescriptorTree? Child);

    public List<Entry> Entries { get; } = [];

    /// <summary>The set in <paramref name="bytes"/>; null when damaged, with the offset, from 1, that reading stopped at.</summary>
    public static DescriptorTree? Read(ReadOnlySpan<byte> bytes, out int stoppedAt)
    {
        int position = 0;
        var tree = new DescriptorTree();
        bool whole = tree.ReadMessage(bytes, ref position, bytes.Length, Kind.Set, depth: 0);
        stoppedAt = position + 1;
        return whole ? tree : null;
    }

    public ulong Varint(int number, ulong fallback = 0)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Entries[i].Number == number && Entries[i].Child is null && Entries[i].Length < 0) return Entries[i].Value;
        return fallback;
    }

    public bool Has(int number) => Entries.Exists(entry => entry.Number == number);

    public IEnumerable<DescriptorTree> Children(int number) =>
        Entries.Where(entry => entry.Number == number && entry.Child is not null).Select(entry => entry.Child!);

    /// <summary>The last of a field's runs, as a later value replaces an earlier one.</summary>
    public bool TryBytes(int number, out int start, out int length)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Entries[i].Number == number && Entries[i].Length >= 0)
            {
                (start, length) = (Entries[i].Start, Entries[i].Length);
                return true;
            }
        (start, length) = (0, 0);
        return false;
    }

    private static Kind ChildKind(Kind parent, int number) => (parent, number) switch
    {
        (Kind.Set, 1) => Kind.File,
        (Kind.File, 4) or (Kind.Message, 3) => Kind.Message,
        (Kind.File, 5) or (Kind.Message, 4) => Kind.Enum,
        (Kind.File, 7) or (Kind.Message, 2) or (Kind.Message, 6) => Kind.Field,
        (Kind.Message, 7) => Kind.MessageOptions,
        (Kind.Message, 8) => Kind.Oneof,
        (Kind.Field, 8) => Kind.FieldOptions,
        (Kind.Enum, 2) => Kind.Value,
        _ => Kind.Leaf,
    };

    // Position stays after the last tag, length or value read whole, inside the message that could not be read.
    private bool ReadMessage(ReadOnlySpan<byte> bytes, ref int position, int end, Kind kind, int depth)
    {
        while (position < end)
        {
            int at = position, tagStart = position;
            if (!TryVarint(bytes, ref at, end, out ulong tag) || tag >> 3 is 0 or > 0x1FFFFFFF) return false;
            position = at;
            int number = (int)(tag >> 3);
            switch (tag & 7)
            {
                case 0:
                    if (!TryVarint(bytes, ref at, end, out ulong value)) return false;
                    Entries.Add(new(number, value, at, -1, null));
                    break;
                case 1 or 5:
                    int size = (tag & 7) == 1 ? 8 : 4;
                    if (end - at < size) return false;
                    at += size;
                    break;
                case 2:
                    if (!TryVarint(bytes, ref at, end, out ulong length) || length > (ulong)(end - at)) return false;
                    var childKind = ChildKind(kind, number);
                    DescriptorTree? child = null;
                    if (childKind != Kind.Leaf)
                    {
                        if (depth >= ProtoSchema.MaxDepth) return false;
                        child = new DescriptorTree();
                        position = at;
                        if (!child.ReadMessage(bytes, ref position, at + (int)length, childKind, depth + 1)) return false;
                    }
                    Entries.Add(new(number, 0, at, (int)length, child));
                    at += (int)length;
                    break;
                case 3:
                    if (depth >= ProtoSchema.MaxDepth) return false;
                    var group = new DescriptorTree();
                    position = at;
                    if (!group.ReadMessage(bytes, ref position, end, Kind.Leaf, depth + 1)) return false;
                    at = position;
                    if (!TryVarint(bytes, ref at, end, out ulong endTag) || endTag != ((ulong)number << 3 | 4)) return false;
                    break;
                default:
                    // An end tag closes the group that the caller reads; anywhere else it is damage.
                    if ((tag & 7) != 4 || kind != Kind.Leaf || depth == 0) return false;
                    position = tagStart;
                    return true;
            }
            position = at;
        }
        return true;
    }

    private static bool TryVarint(ReadOnlySpan<byte> bytes, ref int position, int end, out ulong value)
    {
        value = 0;
        for (int shift = 0, at = position; shift < 70 && at < end; shift += 7, at++)
        {
            value |= (ulong)(bytes[at] & 0x7F) << shift;
            if (bytes[at] < 0x80)
            {
                position = at + 1;
                return true;
            }
        }
        return false;
    }
}
