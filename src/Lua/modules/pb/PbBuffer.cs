namespace Lua.Modules;

/// <summary>The object of <c>pb.buffer</c>: bytes that scripts build a message in, value by value.</summary>
internal sealed class PbBuffer
{
    public WireWriter Writer { get; } = new();

    public override string ToString() => $"pb.Buffer: 0x{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this):x8}";
}
