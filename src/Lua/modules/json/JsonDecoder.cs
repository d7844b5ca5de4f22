using System.Text.Json;

namespace Lua.Modules;

/// <summary>
/// Turns JSON text into Lua values. Tables are marked as objects or arrays, so that empty ones encode back as they came.
/// </summary>
internal ref struct JsonDecoder(LuaStack stack, JsonModule module, ReadOnlySpan<byte> text)
{
    private const int MaxDepth = 512;

    private Utf8JsonReader reader = new(text, new JsonReaderOptions { MaxDepth = MaxDepth });

    /// <summary>How many bytes have been understood.</summary>
    public readonly long Offset => reader.BytesConsumed;

    public void PushDocument()
    {
        reader.Read();
        PushValue();

        // Throws when more than white space follows.
        reader.Read();
    }

    private void PushValue()
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: PushObject(); break;
            case JsonTokenType.StartArray: PushArray(); break;
            case JsonTokenType.String: PushString(); break;
            case JsonTokenType.Number: PushNumber(); break;
            case JsonTokenType.Null: stack.Push(module.Null); break;
            default: stack.Push(reader.GetBoolean()); break;
        }
    }

    private void PushObject()
    {
        PushTable(module.ObjectMetatable);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            PushString();
            reader.Read();
            PushValue();
            stack.Set(-3);
        }
    }

    private void PushArray()
    {
        PushTable(module.ArrayMetatable);
        for (int index = 1; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
        {
            PushValue();
            stack.SetItem(-2, index);
        }
    }

    private readonly void PushTable(LuaTable metatable)
    {
        stack.Reserve(3);
        stack.NewTable();
        stack.Push(metatable);
        stack.SetMetatable(-2);
    }

    private void PushString()
    {
        if (!reader.ValueIsEscaped)
        {
            stack.Push(reader.ValueSpan);
            return;
        }
        Span<byte> plain = new byte[reader.ValueSpan.Length];
        stack.Push(plain[..reader.CopyString(plain)]);
    }

    private void PushNumber()
    {
        if (reader.TryGetInt64(out long integer)) stack.Push(integer);
        else if (reader.TryGetDouble(out double number) && double.IsFinite(number)) stack.Push(number);
        else throw new JsonException("Number too big to be stored in double.");
    }
}
