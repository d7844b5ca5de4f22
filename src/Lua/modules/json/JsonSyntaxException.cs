namespace Lua.Modules;

/// <summary>JSON text that does not hold one value.</summary>
/// <param name="offset">Where the fault was found, in bytes from the start of the text.</param>
internal sealed class JsonSyntaxException(string message, int offset) : Exception(message)
{
    public int Offset { get; } = offset;
}
