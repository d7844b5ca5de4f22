using System.Buffers.Binary;
using System.Text;

namespace Packer;

/// <summary>A piece of a WAV or AVI file. A list goes by the name of its form, and its data is more chunks.</summary>
internal readonly record struct RiffChunk(string Id, ReadOnlyMemory<byte> Data)
{
    private const int HeaderSize = 8, TagSize = 4;

    /// <summary>Recorders that write to a pipe cannot go back to fill in a length, and leave this.</summary>
    private const uint UnknownSize = uint.MaxValue;

    public IEnumerable<RiffChunk> Children
    {
        get
        {
            for (var rest = this; rest.Data.Length >= HeaderSize;)
            {
                string id = rest.TagAt(0);
                uint stated = (uint)rest.Int32At(TagSize), available = (uint)(rest.Data.Length - HeaderSize);
                if (stated > available && stated != UnknownSize) throw new InvalidDataException("The file is cut short.");

                int size = (int)uint.Min(stated, available);
                var chunk = new RiffChunk(id, rest.Data.Slice(HeaderSize, size));
                yield return id is "RIFF" or "RF64" or "LIST" ? new(chunk.TagAt(0), chunk.Data[TagSize..]) : chunk;
                rest = rest with { Data = rest.Data[int.Min(HeaderSize + size + size % 2, rest.Data.Length)..] };
            }
        }
    }

    /// <summary>The form inside a RIFF file, or an RF64 one: the same but for sizes kept in a chunk of their own.</summary>
    public static RiffChunk Open(byte[] file, string form) =>
        (file.AsSpan().StartsWith("RIFF"u8) || file.AsSpan().StartsWith("RF64"u8))
            && new RiffChunk("", file).Children.FirstOrDefault() is var root && root.Id == form
            ? root
            : throw new InvalidDataException($"This is not a RIFF {form.Trim()} file.");

    public RiffChunk Child(string id) =>
        Children.FirstOrDefault(child => child.Id == id) is { Id: not null } found
            ? found
            : throw new InvalidDataException($"The file has no '{id}' chunk.");

    public string TagAt(int offset) => Encoding.ASCII.GetString(Field(offset, TagSize));

    public int Int32At(int offset) => BinaryPrimitives.ReadInt32LittleEndian(Field(offset, sizeof(int)));

    public int UInt16At(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(Field(offset, sizeof(ushort)));

    private ReadOnlySpan<byte> Field(int offset, int size) =>
        offset + size <= Data.Length
            ? Data.Span.Slice(offset, size)
            : throw new InvalidDataException($"The '{Id}' chunk is too short.");
}
