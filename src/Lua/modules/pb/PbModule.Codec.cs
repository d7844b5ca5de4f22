namespace Lua.Modules;

// Encoding and decoding, and what scripts set to change them.
public sealed partial class PbModule
{
    private int Option(LuaStack stack)
    {
        options.Set(stack.ExpectText(1));
        return 0;
    }

    // A buffer given as the third argument receives the message, and is returned in place of a string.
    private int Encode(LuaStack stack)
    {
        var type = RequireType(stack, 1, "encode");
        if (!stack.IsTable(2)) throw Bad(stack, 2, "encode", $"table expected, got {stack.ScriptTypeName(2)}");
        if (stack.Wrapped(3) is PbBuffer buffer)
        {
            new ProtoEncoder(stack, State, options, buffer.Writer).Encode(type, 2);
            stack.SetTop(3);
            return 1;
        }
        var output = new WireWriter();
        new ProtoEncoder(stack, State, options, output).Encode(type, 2);
        stack.Push(output.Written);
        return 1;
    }

    // A table given as the third argument is filled in place of a new one.
    private int Decode(LuaStack stack)
    {
        var type = RequireType(stack, 1, "decode");
        var bytes = stack.IsNil(2) ? [] : DataOf(stack, 2, "decode");
        if (stack.IsTable(3)) stack.SetTop(3);
        else
        {
            stack.SetTop(2);
            stack.NewTable();
        }
        new ProtoDecoder(stack, State, options).Fill(type, bytes);
        return 1;
    }

    // pb.pack(type, ...): the values of the fields in the order of their numbers.
    private int Pack(LuaStack stack)
    {
        var type = RequireType(stack, 1, "pack");
        int values = stack.Top;
        stack.NewTable();
        int table = stack.Top;
        for (int i = 0; i < type.Fields.Count && i + 2 <= values; i++)
        {
            stack.PushCopy(i + 2);
            stack.SetField(table, type.Fields.GetValueAtIndex(i).Key);
        }
        var output = new WireWriter();
        new ProtoEncoder(stack, State, options, output).Encode(type, table);
        stack.Push(output.Written);
        return 1;
    }

    // pb.unpack(data, type, ...): the values of the fields in the order of their numbers, or of those named.
    private int Unpack(LuaStack stack)
    {
        var type = RequireType(stack, 2, "unpack");
        int named = stack.Top - 2;
        var bytes = DataOf(stack, 1, "unpack");
        stack.NewTable();
        int table = stack.Top;
        new ProtoDecoder(stack, State, options).Fill(type, bytes);
        if (!stack.IsTable(table)) return 1;

        var fields = named == 0
            ? type.Fields.Values
            : Enumerable.Range(3, named).Select(index => (stack.IsNumber(index)
                ? type.Fields.GetValueOrDefault((int)stack.ToInteger(index))
                : type.FindField(stack.ToText(index) ?? "")) ?? throw Bad(stack, index, "unpack", "field expected")).ToList();
        stack.Reserve(fields.Count);
        foreach (var field in fields) stack.GetField(table, field.Key);
        return fields.Count;
    }

    // pb.defaults(type): its default table; pb.defaults(type, t): t becomes it; pb.defaults(type, nil): it is made again.
    // "*map" and "*array" name the metatables of every decoded map and list.
    private int Defaults(LuaStack stack)
    {
        string name = stack.ExpectText(1);
        bool isShared = name is "*map" or "*array";
        var type = isShared ? null : RequireType(stack, 1, "defaults");
        string key = type?.FullName ?? name;
        if (stack.Top < 2)
        {
            if (type is null)
            {
                if (State.Defaults.TryGetValue(key, out var held)) stack.Push(held.Table);
                else stack.PushNil();
            }
            else ProtoDefaults.PushTable(stack, State, options, type);
            return 1;
        }
        if (!stack.IsNil(2) && !stack.IsTable(2)) throw Bad(stack, 2, "defaults", $"table expected, got {stack.ScriptTypeName(2)}");
        if (State.Defaults.Remove(key, out var old)) stack.Push(old.Table);
        else stack.PushNil();
        if (stack.ToTable(2) is { } table) State.Defaults[key] = (table, PbState.ByScript);
        return 1;
    }

    // pb.hook(type): the hook; pb.hook(type, f): f becomes it; pb.hook(type, nil): none. Each returns the one before.
    private int Hook(LuaStack stack, Dictionary<string, LuaFunction> hooks, string function)
    {
        int arguments = stack.Top;
        string key = RequireType(stack, 1, function).FullName;
        var old = hooks.GetValueOrDefault(key);
        if (arguments >= 2 && stack.IsNil(2)) hooks.Remove(key);
        else if (arguments >= 2)
            hooks[key] = stack.ToFunction(2) ?? throw Bad(stack, 2, function, $"function expected, got {stack.ScriptTypeName(2)}");
        stack.Push(old);
        return 1;
    }

    // pb.tohex(data[, i[, j]]): of the bytes from i to j, as string.sub counts them.
    private static int ToHex(LuaStack stack)
    {
        var bytes = DataOf(stack, 1, "tohex");
        var (start, end) = Range(stack, 2, bytes.Length);
        stack.Push(Hex(bytes[start..end]));
        return 1;
    }

    /// <summary>Two digits a byte, with a space between bytes.</summary>
    internal static string Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes) is var digits && digits.Length > 2
        ? string.Join(' ', digits.Chunk(2).Select(pair => new string(pair)))
        : digits;

    // Hexadecimal digits in pairs; anything between them, such as the spaces that tohex writes, is passed over.
    private static int FromHex(LuaStack stack)
    {
        var text = stack.ExpectString(1);
        var bytes = new byte[text.Length / 2];
        int count = 0, high = -1;
        foreach (byte character in text)
        {
            int digit = HexDigit(character);
            if (digit < 0) continue;
            if (high < 0) high = digit;
            else
            {
                bytes[count++] = (byte)(high << 4 | digit);
                high = -1;
            }
        }
        if (high >= 0) throw Bad(stack, 1, "fromhex", "odd number of hexadecimal digits");
        stack.Push(bytes.AsSpan(0, count));
        return 1;
    }

    private static int HexDigit(byte character) => character switch
    {
        >= (byte)'0' and <= (byte)'9' => character - '0',
        >= (byte)'a' and <= (byte)'f' => character - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => character - 'A' + 10,
        _ => -1,
    };
}
