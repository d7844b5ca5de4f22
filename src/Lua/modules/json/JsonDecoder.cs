using System.Buffers.Text;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Lua.Modules;

/// <summary>
/// Turns JSON text into Lua values. Tables are marked as objects or arrays, so that empty ones encode back as they came.
/// Strings are copied byte for byte, as Lua strings are bytes. A fault is reported with the parser's own words and the
/// offset, in bytes, where it was found.
/// </summary>
internal ref struct JsonDecoder(LuaStack stack, JsonModule module, ReadOnlySpan<byte> text)
{
    private const int MaxDepth = 512;

    private readonly ReadOnlySpan<byte> text = text;
    private byte[] unescaped = [];
    private int position, depth;

    /// <summary>Pushes the value of the whole text.</summary>
    /// <exception cref="JsonSyntaxException">The text is not one JSON value.</exception>
    public void PushDocument()
    {
        SkipSpace();
        if (position == text.Length) throw Fault("The document is empty.");
        PushValue();
        SkipSpace();
        if (position < text.Length) throw Fault("The document root must not be followed by other values.");
    }

    private void PushValue()
    {
        switch (Peek())
        {
            case (byte)'{': PushObject(); break;
            case (byte)'[': PushArray(); break;
            case (byte)'"': PushString(); break;
            case (byte)'n':
                Expect("null"u8);
                stack.Push(module.Null);
                break;
            case (byte)'t':
                Expect("true"u8);
                stack.Push(true);
                break;
            case (byte)'f':
                Expect("false"u8);
                stack.Push(false);
                break;
            case (byte)'-' or >= (byte)'0' and <= (byte)'9': PushNumber(); break;
            default: throw Fault("Invalid value.");
        }
    }

    private void PushObject()
    {
        Open(module.ObjectMetatable);
        SkipSpace();
        if (Take((byte)'}'))
        {
            depth--;
            return;
        }
        while (true)
        {
            if (Peek() != '"') throw Fault("Missing a name for object member.");
            PushString();
            SkipSpace();
            if (!Take((byte)':')) throw Fault("Missing a colon after a name of object member.");
            SkipSpace();
            PushValue();
            stack.Set(-3);
            SkipSpace();
            if (Take((byte)'}')) break;
            if (!Take((byte)',')) throw Fault("Missing a comma or '}' after an object member.");
            SkipSpace();
        }
        depth--;
    }

    private void PushArray()
    {
        Open(module.ArrayMetatable);
        SkipSpace();
        if (Take((byte)']'))
        {
            depth--;
            return;
        }
        for (int index = 1; ; index++)
        {
            PushValue();
            stack.SetItem(-2, index);
            SkipSpace();
            if (Take((byte)']')) break;
            if (!Take((byte)',')) throw Fault("Missing a comma or ']' after an array element.");
            SkipSpace();
        }
        depth--;
    }

    private void Open(LuaTable metatable)
    {
        if (++depth > MaxDepth) throw Fault("Nested too deep.");
        RuntimeHelpers.EnsureSufficientExecutionStack();
        position++;
        stack.Reserve(3);
        stack.NewTable();
        stack.Push(metatable);
        stack.SetMetatable(-2);
    }

    private void PushString()
    {
        int start = ++position;
        int plain = text[start..].IndexOfAny((byte)'"', (byte)'\\');
        if (plain >= 0 && text[start + plain] == '"' && text.Slice(start, plain).IndexOfAnyInRange((byte)0, (byte)0x1F) < 0)
        {
            stack.Push(text.Slice(start, plain));
            position = start + plain + 1;
            return;
        }

        int length = 0;
        while (true)
        {
            if (position == text.Length) throw Fault("Missing a closing quotation mark in string.");
            byte character = text[position];
            if (character == '"') break;
            if (character < 0x20)
                throw Fault(character == 0 ? "Missing a closing quotation mark in string." : "Invalid encoding in string.");
            Room(length + 4);
            if (character != '\\')
            {
                unescaped[length++] = character;
                position++;
                continue;
            }
            length += Unescape(unescaped.AsSpan(length));
        }
        position++;
        stack.Push(unescaped.AsSpan(0, length));
    }

    // Writes the character that an escape stands for, in UTF-8, and moves past the escape.
    private int Unescape(Span<byte> output)
    {
        int escape = position;
        byte kind = position + 1 < text.Length ? text[position + 1] : (byte)0;
        int named = "\"\\/bfnrt"u8.IndexOf(kind);
        if (named >= 0)
        {
            output[0] = "\"\\/\b\f\n\r\t"u8[named];
            position += 2;
            return 1;
        }
        if (kind != 'u')
        {
            position = escape;
            throw Fault("Invalid escape character in string.");
        }

        position += 2;
        int code = Hex(escape);
        if (code is >= 0xDC00 and <= 0xDFFF) throw Fault("The surrogate pair in string is invalid.", escape);
        if (code is >= 0xD800 and <= 0xDBFF)
        {
            if (!text[position..].StartsWith("\\u"u8)) throw Fault("The surrogate pair in string is invalid.", escape);
            position += 2;
            int low = Hex(escape);
            if (low is < 0xDC00 or > 0xDFFF) throw Fault("The surrogate pair in string is invalid.", escape);
            code = 0x10000 + ((code - 0xD800) << 10) + (low - 0xDC00);
        }
        return new Rune(code).EncodeToUtf8(output);
    }

    private int Hex(int escape)
    {
        if (position + 4 > text.Length ||
            !int.TryParse(text.Slice(position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code))
            throw Fault("Incorrect hex digit after \\u escape in string.", escape);
        position += 4;
        return code;
    }

    private void PushNumber()
    {
        int start = position;
        Take((byte)'-');
        if (!Take((byte)'0'))
        {
            if (!IsDigit(Peek())) throw Fault("Invalid value.", start);
            SkipDigits();
        }

        bool isFloat = false;
        if (Take((byte)'.'))
        {
            if (!IsDigit(Peek())) throw Fault("Miss fraction part in number.");
            SkipDigits();
            isFloat = true;
        }
        if (Take((byte)'e') || Take((byte)'E'))
        {
            if (!Take((byte)'+')) Take((byte)'-');
            if (!IsDigit(Peek())) throw Fault("Miss exponent in number.");
            SkipDigits();
            isFloat = true;
        }

        var number = text[start..position];
        if (!isFloat && Utf8Parser.TryParse(number, out long integer, out int used) && used == number.Length)
        {
            stack.Push(integer);
            return;
        }
        double value = double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!double.IsFinite(value)) throw Fault("Number too big to be stored in double.", start);
        stack.Push(value);
    }

    private void SkipDigits()
    {
        while (IsDigit(Peek())) position++;
    }

    private static bool IsDigit(int character) => character is >= '0' and <= '9';

    private void Expect(ReadOnlySpan<byte> word)
    {
        foreach (byte character in word)
        {
            if (!Take(character)) throw Fault("Invalid value.");
        }
    }

    private void SkipSpace()
    {
        while (position < text.Length && text[position] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') position++;
    }

    // -1 at the end of the text.
    private readonly int Peek() => position < text.Length ? text[position] : -1;

    private bool Take(byte character)
    {
        if (Peek() != character) return false;
        position++;
        return true;
    }

    private void Room(int length)
    {
        if (length > unescaped.Length) Array.Resize(ref unescaped, Math.Max(length, unescaped.Length * 2));
    }

    private readonly JsonSyntaxException Fault(string message, int? at = null) => new(message, at ?? position);
}
