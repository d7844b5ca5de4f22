using System.Buffers;

namespace Lua.Modules;

/// <summary>The module "rapidjson": encode, decode, load, dump, object, array, null and Document.</summary>
public sealed class JsonModule
{
    private const int LargestKeptOutput = 4 << 20;

    private readonly FileRoot fileRoot;
    private ArrayBufferWriter<byte>? output;

    private JsonModule(LuaState state, FileRoot fileRoot)
    {
        this.fileRoot = fileRoot;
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

    /// <summary>
    /// Registers the module. <paramref name="fileRoot"/> is the one folder whose files <c>load</c>, <c>dump</c> and a document's
    /// <c>parseFile</c> and <c>save</c> reach, as <c>pb.io</c> does; without one they reach no file.
    /// </summary>
    public static void Register(LuaState lua, string? fileRoot)
    {
        var root = new FileRoot(fileRoot);
        lua.AddModule("rapidjson", stack => Open(stack, root));
    }

    private static int Open(LuaStack stack, FileRoot fileRoot)
    {
        var json = new JsonModule(stack.State, fileRoot);
        stack.PushFunctions(
            ("encode", json.Encode), ("decode", s => json.Decode(s, s.ExpectString(1))), ("load", json.Load), ("dump", json.Dump),
            ("object", s => Mark(s, json.ObjectMetatable)), ("array", s => Mark(s, json.ArrayMetatable)));
        int module = stack.Top;
        stack.Push(json.Null);
        stack.SetField(module, "null"u8);
        stack.Push("rapidjson");
        stack.SetField(module, "_NAME"u8);
        stack.Push("scm");
        stack.SetField(module, "_VERSION"u8);
        JsonDocument.PushConstructor(stack, json);
        stack.SetField(module, "Document"u8);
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
        var buffer = TakeOutput();
        stack.Push(new JsonEncoder(stack, Null, optionsIndex: 2, buffer).Encode(1));
        KeepOutput(buffer);
        return 1;
    }

    private int Dump(LuaStack stack)
    {
        string path = stack.ExpectText(2);
        var buffer = TakeOutput();
        WriteFile(path, new JsonEncoder(stack, Null, optionsIndex: 3, buffer).Encode(1));
        KeepOutput(buffer);
        stack.Push(true);
        return 1;
    }

    internal void WriteFile(string path, ReadOnlySpan<byte> json)
    {
        try
        {
            File.WriteAllBytes(fileRoot.Resolve(path), json);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            throw CannotOpen(path);
        }
    }

    /// <summary>A document's text, as stringify writes it; valid until the next call of the module.</summary>
    internal ReadOnlySpan<byte> Write(JsonNode document, (bool Pretty, bool SortKeys, bool, int) options)
    {
        var buffer = TakeOutput();
        var writer = new JsonWriter(buffer, options.Pretty);
        document.Write(writer, options.SortKeys);
        KeepOutput(buffer);
        return writer.Written;
    }

    /// <summary>A script's value as a document's, through the text that encode writes of it.</summary>
    internal JsonNode ToNode(LuaStack stack, int index)
    {
        var buffer = TakeOutput();
        var json = new JsonEncoder(stack, Null, optionsIndex: 0, buffer, maxDepth: JsonDecoder<JsonTreeBuilder>.MaxDepth)
            .Encode(index);
        var (node, problem) = Parse(json);
        KeepOutput(buffer);
        return node ?? throw new LuaException(problem!);
    }

    // Encoding runs no script, so one buffer serves every call; after an error it is simply made again.
    private ArrayBufferWriter<byte> TakeOutput()
    {
        var taken = output ?? new();
        output = null;
        taken.ResetWrittenCount();
        return taken;
    }

    private void KeepOutput(ArrayBufferWriter<byte> used)
    {
        if (used.Capacity <= LargestKeptOutput) output = used;
    }

    private int Load(LuaStack stack) => Decode(stack, WithoutMark(ReadFile(stack.ExpectText(1))));

    internal byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(fileRoot.Resolve(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            throw CannotOpen(path);
        }
    }

    /// <summary>The text of a file without the byte-order mark that some editors put first.</summary>
    internal static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> text) => text.StartsWith("\uFEFF"u8) ? text[3..] : text;

    private static LuaException CannotOpen(string path) => new($"error while open file: {path}");

    // Damaged text is an answer, nil and the reason, and not an error.
    private int Decode(LuaStack stack, ReadOnlySpan<byte> text)
    {
        try
        {
            new JsonDecoder<LuaValueSink>(new(stack, this), text).PushDocument();
            return 1;
        }
        catch (JsonSyntaxException fault)
        {
            stack.SetTop(0);
            stack.PushNil();
            stack.Push(Reason(fault));
            return 2;
        }
    }

    /// <summary>A document's value, or the reason why the text holds none.</summary>
    internal (JsonNode? Document, string? Problem) Parse(ReadOnlySpan<byte> text)
    {
        var builder = new JsonTreeBuilder();
        try
        {
            new JsonDecoder<JsonTreeBuilder>(builder, text).PushDocument();
            return (builder.Root, null);
        }
        catch (JsonSyntaxException fault)
        {
            return (null, Reason(fault));
        }
    }

    private static string Reason(JsonSyntaxException fault) => $"{fault.Message} ({fault.Offset})";
}
