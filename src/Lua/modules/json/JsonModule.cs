using System.Text.Json;

namespace Lua.Modules;

/// <summary>The module "rapidjson": encode, decode, load, dump, object, array and null.</summary>
public sealed class JsonModule
{
    private JsonModule(LuaState state)
    {
        ObjectMetatable = Marker(state, "object");
        ArrayMetatable = Marker(state, "array");
        Null = state.NewFunction(stack =>
        {
            stack.Push(Null);
            return 1;
        });
    }

    /// <summary>Stands for JSON's null, which nil cannot do inside a table. It is a function that returns itself.</summary>
    internal LuaFunction Null { get; }

    internal LuaTable ObjectMetatable { get; }

    internal LuaTable ArrayMetatable { get; }

    public static int Open(LuaStack stack)
    {
        var json = new JsonModule(stack.State);
        stack.PushFunctions(
            ("encode", json.Encode), ("decode", s => json.Decode(s, s.ExpectString(1))), ("load", json.Load), ("dump", json.Dump),
            ("object", s => Mark(s, json.ObjectMetatable)), ("array", s => Mark(s, json.ArrayMetatable)));
        stack.Push(json.Null);
        stack.SetField(-2, "null"u8);
        return 1;
    }

    private static LuaTable Marker(LuaState state, string kind)
    {
        var metatable = state.NewTable();
        metatable.Set("__jsontype", kind);
        return metatable;
    }

    // Says what a table, or a new one, encodes as. A metatable of its own is kept, and gets the mark.
    private static int Mark(LuaStack stack, LuaTable marker)
    {
        if (stack.IsNil(1))
        {
            stack.SetTop(0);
            stack.NewTable();
        }
        if (!stack.IsTable(1)) throw stack.BadArgument(1, "table");
        stack.SetTop(1);

        if (stack.GetMetatable(1) && !IsOnlyMark(stack))
        {
            stack.Push(marker.Get<string>("__jsontype"));
            stack.SetField(2, "__jsontype"u8);
        }
        else
        {
            stack.Push(marker);
            stack.SetMetatable(1);
        }
        stack.SetTop(1);
        return 1;

        static bool IsOnlyMark(LuaStack stack) => stack.ToTable(2)!.Pairs<object, object>() is [{ Key: "__jsontype" }];
    }

    private int Encode(LuaStack stack)
    {
        stack.Push(new JsonEncoder(stack, Null, optionsIndex: 2).Encode(1));
        return 1;
    }

    private int Dump(LuaStack stack)
    {
        string path = stack.ExpectText(2);
        File.WriteAllBytes(path, new JsonEncoder(stack, Null, optionsIndex: 3).Encode(1));
        stack.Push(true);
        return 1;
    }

    private int Load(LuaStack stack)
    {
        string path = stack.ExpectText(1);
        if (!File.Exists(path)) throw new LuaException($"error while open file: {path}");
        ReadOnlySpan<byte> text = File.ReadAllBytes(path);
        return Decode(stack, text.StartsWith("\uFEFF"u8) ? text[3..] : text);
    }

    // Damaged text is an answer, nil and the reason, and not an error.
    private int Decode(LuaStack stack, ReadOnlySpan<byte> text)
    {
        var decoder = new JsonDecoder(stack, this, text);
        try
        {
            decoder.PushDocument();
            return 1;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            stack.SetTop(0);
            stack.PushNil();
            stack.Push($"{exception.Message.Split(" LineNumber:")[0]} ({decoder.Offset})");
            return 2;
        }
    }
}
