using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Lua.Modules;

/// <summary>Writes a Lua value as JSON. Strings are copied byte for byte, with only the escapes that JSON demands.</summary>
internal sealed class JsonEncoder
{
    private const int DefaultMaxDepth = 128, DeepestAllowed = 1000, IndentWidth = 4;
    private const double TwoToThe63 = 9_223_372_036_854_775_808.0;

    // The bytes that a string cannot hold as they are: the quote, the backslash and the control characters.
    private static readonly SearchValues<byte> MustEscape =
        SearchValues.Create([(byte)'"', (byte)'\\', .. Enumerable.Range(0, 0x20).Select(character => (byte)character)]);

    private readonly ArrayBufferWriter<byte> output;
    private readonly List<(int Start, int Length)> keys = [];
    private byte[] keyBytes = [];
    private int keyBytesUsed;
    private readonly LuaStack stack;
    private readonly LuaFunction nullValue;
    private readonly bool pretty, sortKeys, emptyIsArray;
    private readonly int maxDepth = DefaultMaxDepth;

    /// <param name="output">An empty buffer to write to.</param>
    public JsonEncoder(LuaStack stack, LuaFunction nullValue, int optionsIndex, ArrayBufferWriter<byte> output)
    {
        this.stack = stack;
        this.output = output;
        this.nullValue = nullValue;
        if (stack.IsNil(optionsIndex)) return;

        var options = stack.IsTable(optionsIndex) ? stack.ToTable(optionsIndex)! : throw stack.BadArgument(optionsIndex, "table");
        pretty = options.Get<bool>("pretty");
        sortKeys = options.Get<bool>("sort_keys");
        emptyIsArray = options.Get<bool>("empty_table_as_array");
        if (options.Get<long>("max_depth") is > 0 and var depth) maxDepth = (int)Math.Min(depth, DeepestAllowed);
    }

    public ReadOnlySpan<byte> Encode(int index)
    {
        WriteValue(index, depth: 0);
        return output.WrittenSpan;
    }

    private void WriteValue(int index, int depth)
    {
        switch (stack.TypeOf(index))
        {
            case LuaType.None or LuaType.Nil:
            case LuaType.Function when stack.ToFunction(index) == nullValue: output.Write("null"u8); break;
            case LuaType.Boolean: output.Write(stack.ToBoolean(index) ? "true"u8 : "false"u8); break;
            case LuaType.Number: WriteNumber(index); break;
            case LuaType.String: WriteString(stack.ToSpan(index)); break;
            case LuaType.Table: WriteTable(stack.Absolute(index), depth + 1); break;
            default: throw new LuaException($"unsupported value type: {stack.TypeName(index)}");
        }
    }

    private void WriteNumber(int index)
    {
        if (stack.IsInteger(index))
        {
            WriteInteger(stack.ToInteger(index));
            return;
        }
        double number = stack.ToNumber(index);
        if (!double.IsFinite(number)) throw new LuaException("JSON has no form for NaN or infinity");

        // A whole number that an integer can hold is written as one, whatever its type in Lua; -0.0 keeps its sign.
        if (double.IsInteger(number) && number is >= -TwoToThe63 and < TwoToThe63 && !(number == 0 && double.IsNegative(number)))
        {
            WriteInteger((long)number);
            return;
        }
        WriteFloat(number);
    }

    private void WriteInteger(long number)
    {
        number.TryFormat(output.GetSpan(20), out int length, default, CultureInfo.InvariantCulture);
        output.Advance(length);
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

    private void WriteString(ReadOnlySpan<byte> text)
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

    private void WriteTable(int table, int depth)
    {
        if (depth > maxDepth) throw new LuaException("nested too deep; does the table contain itself?");
        stack.Reserve(3);
        if (IsArray(table)) WriteArray(table, depth);
        else WriteObject(table, depth);
    }

    private bool IsArray(int table)
    {
        if (stack.GetMetatable(table))
        {
            stack.GetField(-1, "__jsontype"u8);
            string? marked = stack.ToText(-1);
            stack.Pop(2);
            if (marked is not null) return marked == "array";
        }
        if (stack.Length(table) > 0) return true;

        stack.PushNil();
        if (!stack.Next(table)) return emptyIsArray;
        stack.Pop(2);
        return false;
    }

    private void WriteArray(int table, int depth)
    {
        int length = stack.Length(table);
        Write("[");
        for (int i = 0; i < length; i++)
        {
            BeginItem(i, depth);
            stack.GetItem(table, i + 1);
            WriteValue(-1, depth);
            stack.Pop();
        }
        End("]", length, depth);
    }

    // As JSON names are strings, entries with any other key are left out. The names are copied out before any value is
    // written: writing may push strings, which lets the collector run finalizers, and no script may change a table while
    // it is being traversed. The copies of all open objects share one buffer.
    private void WriteObject(int table, int depth)
    {
        int firstKey = keys.Count, firstByte = keyBytesUsed;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            if (!stack.IsString(-2)) continue;
            var key = stack.ToSpan(-2);
            if (keyBytesUsed + key.Length > keyBytes.Length)
                Array.Resize(ref keyBytes, Math.Max(keyBytesUsed + key.Length, keyBytes.Length * 2));
            key.CopyTo(keyBytes.AsSpan(keyBytesUsed));
            keys.Add((keyBytesUsed, key.Length));
            keyBytesUsed += key.Length;
        }
        var names = CollectionsMarshal.AsSpan(keys)[firstKey..];
        if (sortKeys)
        {
            byte[] bytes = keyBytes;
            names.Sort((a, b) => bytes.AsSpan(a.Start, a.Length).SequenceCompareTo(bytes.AsSpan(b.Start, b.Length)));
        }

        output.Write("{"u8);
        int count = keys.Count - firstKey;
        for (int i = 0; i < count; i++)
        {
            var (start, length) = keys[firstKey + i];
            BeginItem(i, depth);
            WriteString(keyBytes.AsSpan(start, length));
            output.Write(pretty ? ": "u8 : ":"u8);
            stack.GetField(table, keyBytes.AsSpan(start, length));
            WriteValue(-1, depth);
            stack.Pop();
        }
        End("}", count, depth);
        CollectionsMarshal.SetCount(keys, firstKey);
        keyBytesUsed = firstByte;
    }

    private void BeginItem(int position, int depth)
    {
        if (position > 0) Write(",");
        NewLine(depth);
    }

    private void End(string bracket, int itemCount, int depth)
    {
        if (itemCount > 0) NewLine(depth - 1);
        Write(bracket);
    }

    private void NewLine(int depth)
    {
        if (pretty) Write("\n" + new string(' ', depth * IndentWidth));
    }

    private void Write(string ascii) => Encoding.UTF8.GetBytes(ascii, output);
}
