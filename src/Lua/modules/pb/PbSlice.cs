namespace Lua.Modules;

/// <summary>
/// The object of <c>pb.slice</c>: a cursor over a copy of some bytes, in a view that can be narrowed to a run inside it and
/// widened again. Offsets are kept from 0 over the whole data.
/// </summary>
internal sealed class PbSlice
{
    public byte[] Data { get; private set; } = [];

    /// <summary>The views entered before the current one, outermost first.</summary>
    public List<(int Position, int Start, int End)> Saved { get; } = [];

    public int Position { get; set; }

    public int Start { get; set; }

    public int End { get; set; }

    /// <summary>What is left to read in the current view.</summary>
    public ReadOnlySpan<byte> View => Data.AsSpan(Position, End - Position);

    public void Reset(byte[] data, int start, int end)
    {
        Data = data;
        Saved.Clear();
        (Position, Start, End) = (start, start, end);
    }

    public void Enter(int start, int end)
    {
        if (Saved.Count >= ProtoSchema.MaxDepth * 10) throw new LuaException("slice nested too deep");
        Saved.Add((Position, Start, End));
        (Position, Start, End) = (start, start, end);
    }

    public void Leave(int count)
    {
        for (; count > 0 && Saved.Count > 0; count--)
        {
            (Position, Start, End) = Saved[^1];
            Saved.RemoveAt(Saved.Count - 1);
        }
    }

    public override string ToString() => $"pb.Slice: 0x{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this):x8}";
}
