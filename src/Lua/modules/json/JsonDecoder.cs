/*
 * Walks the text once by recursive descent, from PushDocument through PushValue into PushObject
 * and PushArray, which call PushValue again for what they hold. The readers share one cursor,
 * position: each is entered with it on the first byte of its token and leaves it just after the
 * last. The sink is called as soon as a piece is read, so when a JsonSyntaxException ends the walk
 * it may already hold part of a value, which the caller has to drop. Nothing is reset afterwards,
 * so a decoder serves a single PushDocument call.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Lua.Modules;

/// <summary>
/// Reads JSON text and hands its values, in the order of the text, to a sink that builds Lua values or a document.
/// Strings are copied byte for byte, as Lua strings are bytes. A fault is reported with the parser's own words and the
/// offset, in bytes, where it was found.
/// </summary>
internal ref struct JsonDecoder<TSink>(TSink sink, ReadOnlySpan<byte> text) where TSink : IJsonSink
{
    /// <summary>How deep objects and arrays may nest.</summary>
    public const int MaxDepth = 512;

    private readonly ReadOnlySpan<byte> text = text;
    /// <summary>
    /// Scratch space for strings that cannot be returned as a slice of the text. It starts empty,
    /// grows in Room and is overwritten by the next such string.
    /// </summary>
    private byte[] unescaped = [];
    /// <summary>
    /// The offset of the next unread byte, and the number of objects and arrays now open.
    /// </summary>
    private int position, depth;

    /// <summary>Pushes the value of the whole text.</summary>
    /// <exception cref="JsonSyntaxException">The text is not one JSON value.</exception>
    public void PushDocument()
    {
        SkipSpace();
        // Tested apart, since PushValue would call the end of the text an invalid value.
        if (position == text.Length) throw Fault("The document is empty.");
        PushValue();
        SkipSpace();
        if (position < text.Length) throw Fault("The document root must not be followed by other values.");
    }

    /// <summary>
    /// Chooses by the first byte alone and skips no space, so callers do that first. The end of the
    /// text, -1 from Peek, falls to the default case.
    /// </summary>
    private void PushValue()
    {
        switch (Peek())
        {
            case (byte)'{': PushObject(); break;
            case (byte)'[': PushArray(); break;
            case (byte)'"': sink.String(ReadString()); break;
            case (byte)'n':
                Expect("null"u8);
                sink.Null();
                break;
            case (byte)'t':
                Expect("true"u8);
                sink.Boolean(true);
                break;
            case (byte)'f':
                Expect("false"u8);
                sink.Boolean(false);
                break;
            case (byte)'-' or >= (byte)'0' and <= (byte)'9': PushNumber(); break;
            default: throw Fault("Invalid value.");
        }
    }

    private void PushObject()
    {
        Open();
        sink.BeginObject();
        SkipSpace();
        if (Take((byte)'}'))
        {
            Close();
            return;
        }
        while (true)
        {
            if (Peek() != '"') throw Fault("Missing a name for object member.");
            // The sink must use or copy the name at once: a string inside the value may overwrite
            // the same scratch buffer.
            sink.Name(ReadString());
            SkipSpace();
            if (!Take((byte)':')) throw Fault("Missing a colon after a name of object member.");
            SkipSpace();
            PushValue();
            sink.EndMember();
            SkipSpace();
            if (Take((byte)'}')) break;
            // After a comma the loop insists on another name, so {"a":1,} fails at the closing
            // brace.
            if (!Take((byte)',')) throw Fault("Missing a comma or '}' after an object member.");
            SkipSpace();
        }
        Close();
    }

    private void PushArray()
    {
        Open();
        sink.BeginArray();
        SkipSpace();
        if (Take((byte)']'))
        {
            Close();
            return;
        }
        for (int index = 1; ; index++)
        {
            PushValue();
            sink.EndItem(index);
            SkipSpace();
            if (Take((byte)']')) break;
            // A comma promises one more value: in [1,] the next round's PushValue meets the
            // bracket and refuses it.
            if (!Take((byte)',')) throw Fault("Missing a comma or ']' after an array element.");
            SkipSpace();
        }
        Close();
    }

    private void Open()
    {
        // The 513th open bracket is refused before the cursor moves, so the offset reported is the
        // bracket's own.
        if (++depth > MaxDepth) throw Fault("Nested too deep.");
        // The host's stack may run short before the depth limit is reached. This exception is no
        // JsonSyntaxException, so it passes through Decode, and ModuleTable.Call turns it into a
        // script error.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        position++;
    }

    private void Close()
    {
        depth--;
        sink.EndContainer();
    }

    // The bytes are valid until the next string is read.
    private ReadOnlySpan<byte> ReadString()
    {
        int start = ++position;
        // A string without escapes or control bytes is returned as a slice of the text, uncopied.
        // Anything else is read again from its first byte by the loop below, which also finds the
        // faults.
        int plain = text[start..].IndexOfAny((byte)'"', (byte)'\\');
        if (plain >= 0 && text[start + plain] == '"' && text.Slice(start, plain).IndexOfAnyInRange((byte)0, (byte)0x1F) < 0)
        {
            position = start + plain + 1;
            return text.Slice(start, plain);
        }

        int length = 0;
        while (true)
        {
            if (position == text.Length) throw Fault("Missing a closing quotation mark in string.");
            byte character = text[position];
            if (character == '"') break;
            if (character < 0x20)
                throw Fault(character == 0 ? "Missing a closing quotation mark in string." : "Invalid encoding in string.");
            // One round adds at most four bytes, the longest UTF-8 form of a character. Growing
            // may replace the array, so this comes before a span of it is taken.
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
        return unescaped.AsSpan(0, length);
    }

    // Writes the character that an escape stands for, in UTF-8, and moves past the escape.
    private int Unescape(Span<byte> output)
    {
        int escape = position;
        // A backslash that ends the text yields 0, which matches no escape and so reaches the
        // error below.
        byte kind = position + 1 < text.Length ? text[position + 1] : (byte)0;
        int named = "\"\\/bfnrt"u8.IndexOf(kind);
        if (named >= 0)
        {
            // Both lists run in the same order: the letter n is at index 5 in the first, and the
            // line feed at index 5 here.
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
        // A low half with no high half before it is refused here, as Rune's constructor throws for
        // a lone surrogate.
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
        // The length is tested first because Slice would throw near the end of the text. The
        // number style admits neither sign nor space.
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
        // A leading zero ends the integer part: of 01 only the 0 is read, and the caller then
        // refuses the 1 that follows.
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
        // Integers outside the range of long fail here and become floats, as 9223372036854775808
        // does. With a fraction or an exponent, as in 1.0 or 1e2, a number is a float even if it
        // is whole.
        if (!isFloat && Utf8Parser.TryParse(number, out long integer, out int used) && used == number.Length)
        {
            sink.Integer(integer);
            return;
        }
        double value = double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Parse answers infinity for a number such as 1e400, which is refused at the number's
        // first byte.
        if (!double.IsFinite(value)) throw Fault("Number too big to be stored in double.", start);
        sink.Float(value);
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
            // The cursor has passed the bytes that matched, so the offset is that of the first
            // wrong one: 3 for nul].
            if (!Take(character)) throw Fault("Invalid value.");
        }
    }

    private void SkipSpace()
    {
        while (position < text.Length && text[position] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') position++;
    }

    // -1 at the end of the text.
    private readonly int Peek() => position < text.Length ? text[position] : -1;

    /// <summary>
    /// Moves on only when the byte matches. At the end of the text Peek's -1 equals no byte, so
    /// callers need no bounds test.
    /// </summary>
    private bool Take(byte character)
    {
        if (Peek() != character) return false;
        position++;
        return true;
    }

    private void Room(int length)
    {
        // Resize keeps the bytes already written, and doubling spares a long string a copy at each
        // step.
        if (length > unescaped.Length) Array.Resize(ref unescaped, Math.Max(length, unescaped.Length * 2));
    }

    private readonly JsonSyntaxException Fault(string message, int? at = null) => new(message, at ?? position);
}
