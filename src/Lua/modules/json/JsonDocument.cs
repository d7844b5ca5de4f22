using System.Buffers.Text;
using System.Text;

namespace Lua.Modules;

/// <summary>
/// <c>rapidjson.Document</c>: one JSON value held apart from the scripts' tables, read and written by JSON pointer. Its
/// objects keep their members in the order of the text, or of the calls that added them; every value goes in and comes out
/// as a copy.
/// </summary>
internal sealed class JsonDocument(JsonModule module)
{
    // The furthest that a pointer may reach past the end of an array, which fills the gap with nulls.
    private const int LargestIndex = 1 << 24;

    private readonly JsonModule module = module;
    private JsonNode root = JsonNode.Null;

    /// <summary>Gives documents their methods, and pushes the constructor.</summary>
    public static void PushConstructor(LuaStack stack, JsonModule module)
    {
        stack.Reserve(4);
        stack.PushFunctions(("parse", Parse), ("parseFile", ParseFile), ("get", Get), ("set", Set),
            ("stringify", Stringify), ("save", Save));
        var methods = stack.ToTable(-1)!;
        stack.Pop();
        var metatable = stack.State.NewTable();
        metatable.Set("__index", methods);
        metatable.Set("__name", "rapidjson.Document");
        // Hidden, as that of every host object is: a script that replaced its __gc would break the wrapper's slot.
        metatable.Set("__metatable", "rapidjson.Document");
        stack.State.Objects.SetMetatable(typeof(JsonDocument), metatable);
        stack.PushFunctions(("Document", s => Create(s, module)));
        stack.GetField(-1, "Document"u8);
        stack.Remove(-2);
    }

    public override string ToString() =>
        $"rapidjson.Document: 0x{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this):x8}";

    // Document(): null; Document(s): s parsed, or an error; Document(t): t as encode would write it.
    private static int Create(LuaStack stack, JsonModule module)
    {
        var document = new JsonDocument(module);
        if (stack.Top > 0)
        {
            if (stack.IsString(1))
            {
                var (parsed, problem) = module.Parse(stack.ToSpan(1));
                document.root = parsed ?? throw new LuaException(problem!);
            }
            else if (stack.IsTable(1)) document.root = Converted(stack, module, 1);
            else throw stack.BadArgument(1, "table or string");
        }
        stack.PushObject(document);
        return 1;
    }

    private static JsonDocument Self(LuaStack stack) =>
        stack.Wrapped(1) as JsonDocument ?? throw stack.BadArgument(1, "rapidjson.Document");

    // doc:parse(s): true, or false and the reason; the document is unchanged then.
    private static int Parse(LuaStack stack)
    {
        var document = Self(stack);
        return document.Replace(stack, document.module.Parse(stack.ExpectString(2)));
    }

    private static int ParseFile(LuaStack stack)
    {
        var document = Self(stack);
        string path = stack.ExpectText(2);
        byte[] text;
        try
        {
            text = document.module.ReadFile(path);
        }
        catch (LuaException problem)
        {
            return Answer(stack, false, problem.Message);
        }
        return document.Replace(stack, document.module.Parse(JsonModule.WithoutMark(text)));
    }

    private int Replace(LuaStack stack, (JsonNode? Parsed, string? Problem) result)
    {
        if (result.Parsed is null) return Answer(stack, false, result.Problem);
        root = result.Parsed;
        return Answer(stack, true);
    }

    private static int Answer(LuaStack stack, bool ok, string? problem = null)
    {
        stack.SetTop(0);
        stack.Push(ok);
        if (ok) return 1;
        stack.Push(problem);
        return 2;
    }

    // doc:get(pointer[, default]): a copy of the value there, or the default.
    private static int Get(LuaStack stack)
    {
        var document = Self(stack);
        var node = document.root;
        foreach (byte[] token in Tokens(stack))
        {
            node = node.Kind switch
            {
                JsonKind.Array => IndexOf(token) is { } index && index < node.Items.Count ? node.Items[index] : null,
                JsonKind.Object => node.FindMember(token)?.Value,
                _ => null,
            };
            if (node is null)
            {
                stack.SetTop(3);
                return 1;
            }
        }
        stack.Reserve(4);
        node.Push(stack, document.module);
        return 1;
    }

    // doc:set(pointer, value): members and items that are missing are made on the way, as objects or arrays as the next
    // token asks; "-" appends to an array.
    private static int Set(LuaStack stack)
    {
        var document = Self(stack);
        var tokens = Tokens(stack);
        var value = stack.IsNil(3) || stack.IsFunction(3) && stack.ToFunction(3) == document.module.Null
            ? JsonNode.Null
            : Converted(stack, document.module, 3);
        if (tokens.Count == 0)
        {
            document.root = value;
            return 0;
        }

        document.root = Suited(document.root, tokens[0]);
        var container = document.root;
        for (int i = 0; ; i++)
        {
            var token = tokens[i];
            bool last = i == tokens.Count - 1;
            if (container.Kind == JsonKind.Object)
            {
                var member = container.FindMember(token);
                if (member is null) container.Members.Add(member = new(token, JsonNode.Null));
                if (last)
                {
                    member.Value = value;
                    return 0;
                }
                container = member.Value = Suited(member.Value, tokens[i + 1]);
            }
            else
            {
                int index = token is [(byte)'-'] ? container.Items.Count : IndexOf(token) ?? 0;
                if (index > LargestIndex) throw LuaStack.ArgumentError(2, $"array index {index} is beyond {LargestIndex}");
                while (container.Items.Count <= index) container.Items.Add(JsonNode.Null);
                if (last)
                {
                    container.Items[index] = value;
                    return 0;
                }
                container = container.Items[index] = Suited(container.Items[index], tokens[i + 1]);
            }
        }
    }

    // The value itself when the token can go into it, or else a new array for an index and a new object for a name.
    private static JsonNode Suited(JsonNode value, byte[] token) => value.Kind switch
    {
        JsonKind.Object => value,
        JsonKind.Array when token is [(byte)'-'] || IndexOf(token) is not null => value,
        _ => IndexOf(token) is null ? JsonNode.NewObject() : JsonNode.NewArray(),
    };

    // A script's value becomes what JSON can say of it, as encode would write it.
    private static JsonNode Converted(LuaStack stack, JsonModule module, int index)
    {
        try
        {
            return module.ToNode(stack, index);
        }
        catch (LuaException problem)
        {
            throw LuaStack.ArgumentError(index, problem.Message);
        }
    }

    private static int Stringify(LuaStack stack)
    {
        var document = Self(stack);
        stack.Push(document.module.Write(document.root, JsonEncoder.ReadOptions(stack, 2)));
        return 1;
    }

    private static int Save(LuaStack stack)
    {
        var document = Self(stack);
        string path = stack.ExpectText(2);
        document.module.WriteFile(path, document.module.Write(document.root, JsonEncoder.ReadOptions(stack, 3)));
        stack.Push(true);
        return 1;
    }

    /// <summary>The reference tokens of the JSON pointer at argument 2: none for the whole document, "/a/0" for two.</summary>
    private static List<byte[]> Tokens(LuaStack stack)
    {
        var pointer = stack.ExpectString(2);
        List<byte[]> tokens = [];
        if (pointer.IsEmpty) return tokens;
        if (pointer[0] != '/') throw InvalidPointer(pointer);

        var token = new List<byte>();
        for (int i = 1; i <= pointer.Length; i++)
        {
            if (i == pointer.Length || pointer[i] == '/')
            {
                tokens.Add([.. token]);
                token.Clear();
            }
            else if (pointer[i] != '~') token.Add(pointer[i]);
            else if (i + 1 < pointer.Length && pointer[i + 1] is (byte)'0' or (byte)'1') token.Add(pointer[++i] == '0' ? (byte)'~' : (byte)'/');
            else throw InvalidPointer(pointer);
        }
        return tokens;
    }

    private static LuaException InvalidPointer(ReadOnlySpan<byte> pointer) =>
        LuaStack.ArgumentError(2, $"invalid JSON pointer '{Encoding.UTF8.GetString(pointer)}'");

    // From 0: "0", or digits that do not begin with 0.
    private static int? IndexOf(byte[] token)
    {
        if (token is [] || token.AsSpan().IndexOfAnyExceptInRange((byte)'0', (byte)'9') >= 0 || token is [(byte)'0', _, ..])
            return null;
        return token.Length > 9 ? int.MaxValue : Utf8Parser.TryParse(token, out int index, out _) ? index : null;
    }
}
