using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lua.Modules;

/// <summary>
/// The text side of encoding, shared by script values and documents: numbers, strings, and the commas and line breaks
/// between items. Strings are copied byte for byte, with only the escapes that JSON demands.
/// </summary>
internal sealed class JsonWriter(ArrayBufferWriter<byte> output, bool pretty)
{
    private const int IndentWidth = 4;
    private const double TwoToThe63 = 9_223_372_036_854_775_808.0;

    // The bytes that a string cannot hold as they are: the quote, the backslash and the control characters.
    private static readonly SearchValues<byte> MustEscape =
        SearchValues.Create([(byte)'"', (byte)'\\', .. Enumerable.Range(0, 0x20).Select(character => (byte)character)]);

    public ReadOnlySpan<byte> Written => output.WrittenSpan;

    public void WriteRaw(ReadOnlySpan<byte> ascii) => output.Write(ascii);

    public void WriteInteger(long number)
    {
        number.TryFormat(output.GetSpan(20), out int length, default, CultureInfo.InvariantCulture);
        output.Advance(length);
    }

    /// <summary>A whole number that an integer can hold is written as one; -0.0 keeps its sign.</summary>
    public void WriteNumber(double number)
    {
        if (!double.IsFinite(number)) throw new LuaException("JSON has no form for NaN or infinity");
        if (double.IsInteger(number) && number is >= -TwoToThe63 and < TwoToThe63 && !(number == 0 && double.IsNegative(number)))
        {
            WriteInteger((long)number);
            return;
        }
        WriteFloat(number);
    }

    /// <summary>
    /// Writes the shortest digits that read back as the same number, placed as ordinary decimals while there are at most 21
    /// of them before the point and five zeros after it, and otherwise as a mantissa and an exponent.
    /// </summary>
    private void WriteFloat(double number)
    {
        Span<byte> text = output.GetSpan(64);
        int length = 0;
        if (double.IsNegative(number)) text[length++] = (byte)'-';
        if (number == 0)
        {
            "0.0"u8.CopyTo(text[length..]);
            output.Advance(length + 3);
            return;
        }

        // "R" gives the shortest round-trip form, such as 1.5E+300, 1E-07 or 123.25.
        Span<char> shortest = stackalloc char[32];
        Math.Abs(number).TryFormat(shortest, out int written, "R", CultureInfo.InvariantCulture);
        shortest = shortest[..written];
        int exponentAt = shortest.IndexOf('E');
        int exponent = exponentAt < 0 ? 0 : int.Parse(shortest[(exponentAt + 1)..], CultureInfo.InvariantCulture);
        var mantissa = exponentAt < 0 ? shortest : shortest[..exponentAt];

        // Every digit, with the point after the first `point` of them; leading zeros move the point, trailing ones go.
        Span<byte> digits = stackalloc byte[32];
        int count = 0, point = -1;
        foreach (char character in mantissa)
        {
            if (character == '.') point = count;
            else digits[count++] = (byte)character;
        }
        if (point < 0) point = count;
        int leading = digits[..count].IndexOfAnyExcept((byte)'0');
        digits = digits[leading..count].TrimEnd((byte)'0');
        point -= leading;
        count = digits.Length;

        // The value is 0.digits times ten to the power of pointAt.
        int pointAt = point + exponent, zeros = pointAt - count;
        if (zeros >= 0 && pointAt <= 21)
        {
            length += Copy(digits, text[length..]);
            text.Slice(length, zeros).Fill((byte)'0');
            length += zeros;
            length += Copy(".0"u8, text[length..]);
        }
        else if (pointAt is > 0 and <= 21)
        {
            length += Copy(digits[..pointAt], text[length..]);
            text[length++] = (byte)'.';
            length += Copy(digits[pointAt..], text[length..]);
        }
        else if (pointAt is > -6 and <= 0)
        {
            length += Copy("0."u8, text[length..]);
            text.Slice(length, -pointAt).Fill((byte)'0');
            length -= pointAt;
            length += Copy(digits, text[length..]);
        }
        else
        {
            text[length++] = digits[0];
            if (count > 1)
            {
                text[length++] = (byte)'.';
                length += Copy(digits[1..], text[length..]);
            }
            text[length++] = (byte)'e';
            (pointAt - 1).TryFormat(text[length..], out int exponentLength, default, CultureInfo.InvariantCulture);
            length += exponentLength;
        }
        output.Advance(length);
    }

    private static int Copy(ReadOnlySpan<byte> from, Span<byte> to)
    {
        from.CopyTo(to);
        return from.Length;
    }

    public void WriteString(ReadOnlySpan<byte> text)
    {
        output.Write("\""u8);
        while (true)
        {
            int plain = text.IndexOfAny(MustEscape);
            output.Write(plain < 0 ? text : text[..plain]);
            if (plain < 0) break;

            byte character = text[plain];
            int named = "\"\\\b\f\n\r\t"u8.IndexOf(character);
            if (named >= 0) output.Write([(byte)'\\', "\"\\bfnrt"u8[named]]);
            else Write($"\\u{character:X4}");
            text = text[(plain + 1)..];
        }
        output.Write("\""u8);
    }

    /// <summary>The name of an object's member and what stands between it and the value.</summary>
    public void WriteName(ReadOnlySpan<byte> name)
    {
        WriteString(name);
        output.Write(pretty ? ": "u8 : ":"u8);
    }

    /// <param name="depth">The depth of the container that the item is in, from 1 for the outermost.</param>
    public void BeginItem(int position, int depth)
    {
        if (position > 0) output.Write(","u8);
        NewLine(depth);
    }

    public void End(byte bracket, int itemCount, int depth)
    {
        if (itemCount > 0) NewLine(depth - 1);
        output.Write([bracket]);
    }

    private void NewLine(int depth)
    {
        if (!pretty) return;
        var line = output.GetSpan(depth * IndentWidth + 1);
        line[0] = (byte)'\n';
        line.Slice(1, depth * IndentWidth).Fill((byte)' ');
        output.Advance(depth * IndentWidth + 1);
    }

    private void Write(string ascii) => Encoding.UTF8.GetBytes(ascii, output);
}
