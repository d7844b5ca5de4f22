namespace Lua.Modules;

/// <summary>What the decoder hands its values to. An object's member is its name, then its value, then its end.</summary>
internal interface IJsonSink
{
    void Null();
    void Boolean(bool value);
    void Integer(long value);
    void Float(double value);

    /// <summary>The bytes are valid during the call only.</summary>
    void String(ReadOnlySpan<byte> value);

    void BeginObject();

    /// <inheritdoc cref="String"/>
    void Name(ReadOnlySpan<byte> name);

    void EndMember();
    void BeginArray();

    /// <param name="index">From 1.</param>
    void EndItem(int index);

    void EndContainer();
}
