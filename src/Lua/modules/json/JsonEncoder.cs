using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lua.Modules;

/// <summary>Writes a Lua value as JSON. Strings are copied byte for byte, with only the escapes that JSON demands.</summary>
internal sealed class JsonEncoder
{
    private const int DefaultMaxDepth = 128, DeepestAllowed = 1000, IndentWidth = 4;
    private const double TwoToThe63 = 9_223_372_036_854_775_808.0;

    private readonly ArrayBufferWriter<byte> output = new();
    private readonly LuaStack stack;
    private readonly LuaFunction nullValue;
    private readonly bool pretty, sortKeys, emptyIsArray;
    private readonly int maxDepth = DefaultMaxDepth;

    public JsonEncoder(LuaStack stack, LuaFunction nullValue, int optionsIndex)
    {
        this.stack = stack;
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
            case LuaType.Function when stack.ToFunction(index) == nullValue: Write("null"); break;
            case LuaType.Boolean: Write(stack.ToBoolean(index) ? "true" : "false"); break;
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
            Write(stack.ToInteger(index).ToString(CultureInfo.InvariantCulture));
            return;
        }
        double number = stack.ToNumber(index);
        if (!double.IsFinite(number)) throw new LuaException("JSON has no form for NaN or infinity");

        // A whole number that an integer can hold is written as one, whatever its type in Lua; -0.0 keeps its sign.
        if (double.IsInteger(number) && number is >= -TwoToThe63 and < TwoToThe63 && !(number == 0 && double.IsNegative(number)))
        {
            Write(((long)number).ToString(CultureInfo.InvariantCulture));
            return;
        }
        Write(FloatText(number));
    }

    /// <summary>
    /// The shortest digits that read back as the same number, placed as ordinary decimals while there are at most 21 of
    /// them before the point and five zeros after it, and otherwise as a mantissa and an exponent.
    /// </summary>
    internal static string FloatText(double number)
    {
        string sign = double.IsNegative(number) ? "-" : "";
        if (number == 0) return sign + "0.0";

        // "R" gives the shortest round-trip form, such as 1.5E+300, 1E-07 or 123.25.
        string shortest = Math.Abs(number).ToString("R", CultureInfo.InvariantCulture);
        int exponentAt = shortest.IndexOf('E');
        int exponent = exponentAt < 0 ? 0 : int.Parse(shortest.AsSpan(exponentAt + 1), CultureInfo.InvariantCulture);
        string mantissa = exponentAt < 0 ? shortest : shortest[..exponentAt];
        int point = mantissa.IndexOf('.') is var at and >= 0 ? at : mantissa.Length;
        string digits = mantissa.Replace(".", "");
        int leading = digits.Length - digits.TrimStart('0').Length;
        digits = digits.Trim('0');

        // The value is 0.digits times ten to the power of pointAt.
        int pointAt = point - leading + exponent, zeros = pointAt - digits.Length;
        return sign + pointAt switch
        {
            _ when zeros >= 0 && pointAt <= 21 => digits + new string('0', zeros) + ".0",
            > 0 and <= 21 => digits[..pointAt] + "." + digits[pointAt..],
            > -6 and <= 0 => "0." + new string('0', -pointAt) + digits,
            _ when digits.Length == 1 => digits + "e" + (pointAt - 1).ToString(CultureInfo.InvariantCulture),
            _ => digits[..1] + "." + digits[1..] + "e" + (pointAt - 1).ToString(CultureInfo.InvariantCulture),
        };
    }

    private void WriteString(ReadOnlySpan<byte> text)
    {
        Write("\"");
        foreach (byte character in text)
        {
            int named = "\"\\\b\f\n\r\t"u8.IndexOf(character);
            if (named >= 0) output.Write([(byte)'\\', "\"\\bfnrt"u8[named]]);
            else if (character < ' ') Write($"\\u{character:X4}");
            else output.Write([character]);
        }
        Write("\"");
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

    // As JSON names are strings, entries with any other key are left out.
    private void WriteObject(int table, int depth)
    {
        List<byte[]> keys = [];
        for (stack.PushNil(); stack.Next(table); stack.Pop())
        {
            if (stack.IsString(-2)) keys.Add(stack.ToBytes(-2)!);
        }
        if (sortKeys) keys.Sort((a, b) => a.AsSpan().SequenceCompareTo(b));

        Write("{");
        for (int i = 0; i < keys.Count; i++)
        {
            BeginItem(i, depth);
            WriteString(keys[i]);
            Write(pretty ? ": " : ":");
            stack.GetField(table, keys[i]);
            WriteValue(-1, depth);
            stack.Pop();
        }
        End("}", keys.Count, depth);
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
