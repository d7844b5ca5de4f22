/*
 * Writes the helper functions that carry compound types between the Lua stack and C#: readers that
 * build records, maps, sequences and delegates, a reader for trailing arguments, and pushers that
 * make tables. Fields and elements go through Read and Push, which supply the expression for their
 * own type. The emitted lines depend on a balanced stack: a reader removes what it pushed, and a
 * pusher leaves one value, so that -1 still means the value just fetched.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Generator;

internal sealed partial class Conversions
{
    private void WriteReader(string name, ITypeSymbol type, Shape shape)
    {
        if (type is INamedTypeSymbol { DelegateInvokeMethod: { } invoke })
        {
            WriteCallback(name, type, invoke);
            return;
        }
        code.Block($"public static {type.Code()} {name}(LuaStack s, int index)", () =>
        {
            // Nil gives null for a map or a sequence of a reference type, whereas a record goes
            // straight on to the table check.
            if (shape.Kind != ShapeKind.Record) code.Line("if (s.IsNil(index)) return default;");
            // The index is replaced because it may be relative: a nested reader is called with -1,
            // and in a map's loop that would mean the key once one is pushed.
            code.Line($"index = s.ExpectTable(index, \"{type.ToDisplayString()}\");");
            if (shape.Kind == ShapeKind.Record) ReadRecord(type, shape);
            else if (shape.Kind == ShapeKind.Map) ReadMap(shape.Parts[0], shape.Parts[1]);
            else ReadSequence(type, shape.Parts[0]);
        });
    }

    private void ReadRecord(ITypeSymbol type, Shape shape)
    {
        foreach (var field in shape.Fields)
        {
            string value = Read(field.Type, "-1");
            // A missing key takes the fallback. The cast is needed because the literal is printed
            // without a suffix, so a float's 0.5 would be a double; the parentheses keep a
            // negative number from being parsed as a subtraction.
            if (field.Fallback is { } fallback)
                value = $"s.IsNil(-1) ? ({field.Type.Code()})({SymbolDisplay.FormatPrimitive(fallback, true, false)}) : {value}";
            code.Line($"s.GetField(index, \"{field.Key}\"u8); var _{field.Key} = {value}; s.Pop();");
        }
        string members = string.Join(", ", shape.Fields.Select(field => $"{field.Symbol.Identifier()} = _{field.Key}"));
        code.Line($"return new() {{ {members} }};");
    }

    private void ReadMap(ITypeSymbol key, ITypeSymbol value)
    {
        code.Line($"var map = new global::System.Collections.Generic.Dictionary<{key.Code()}, {value.Code()}>();");
        // Next replaces the key on top by the following key and its value, so they lie at -2 and
        // -1. Pop removes the value alone, as the key is needed to go on. Keys that convert to the
        // same C# key overwrite each other, where Add would throw.
        code.Line($"for (s.PushNil(); s.Next(index); s.Pop()) map[{Read(key, "-2")}] = {Read(value, "-1")};");
        code.Line("return map;");
    }

    private void ReadSequence(ITypeSymbol type, ITypeSymbol element)
    {
        // Up to the first nil, not to the table's length, which a sparse table can make as large as it likes.
        code.Line($"var items = new global::System.Collections.Generic.List<{element.Code()}>();");
        code.Line($"for (; s.GetItem(index, items.Count + 1) != LuaType.Nil; s.Pop()) items.Add({Read(element, "-1")});");
        // The nil that ended the loop is still on the stack, since the loop's own Pop runs only
        // after an item.
        code.Line("s.Pop();");
        code.Line($"return {FromItems(type)};");
    }

    /// <summary>
    /// Reads from the index up to the top of the stack. Unlike a sequence it does not stop at nil:
    /// the arguments 1, nil, 3 give three items, and an index above the top gives none.
    /// </summary>
    private void WriteRestReader(string name, ITypeSymbol type, Shape shape)
    {
        var element = type is IArrayTypeSymbol array ? array.ElementType : ((INamedTypeSymbol)type).TypeArguments[0];
        code.Block($"public static {type.Code()} {name}(LuaStack s, int index)", () =>
        {
            code.Line($"var items = new global::System.Collections.Generic.List<{element.Code()}>();");
            code.Line($"for (; index <= s.Top; index++) items.Add({Read(element, "index")});");
            code.Line($"return {FromItems(type)};");
        });
    }

    /// <summary>
    /// A span is made from an array, which converts to it implicitly. A HashSet drops duplicates,
    /// and other types receive the List itself, so they must be ones that a List converts to.
    /// </summary>
    private static string FromItems(ITypeSymbol type) =>
        type is IArrayTypeSymbol || type.IsRefLikeType ? "items.ToArray()" : type.Name == "HashSet" ? "new(items)" : "items";

    private void WritePusher(string name, ITypeSymbol type, Shape shape) =>
        code.Block($"public static void {name}(LuaStack s, {type.Code()} value)", () =>
        {
            if (type.IsReferenceType || shape.Kind == ShapeKind.Nullable)
                code.Line("if (value is null) { s.PushNil(); return; }");
            if (shape.Kind == ShapeKind.Nullable)
            {
                code.Line(Push(shape.Parts[0], "value.Value") + ";");
                return;
            }
            // Three slots are the most that this function uses itself: the table, and a map's key
            // and value above it.
            code.Line($"s.Reserve(3); s.NewTable(0, {shape.Fields.Count});");
            foreach (var field in shape.Fields)
                code.Line($"{Push(field.Type, "value." + field.Symbol.Identifier())}; s.SetField(-2, \"{field.Key}\"u8);");
            // The position advances for a null item too, so the items after it keep their places.
            if (shape.Kind == ShapeKind.Sequence)
                code.Line($"int n = 0; foreach (var item in value) {{ {Push(shape.Parts[0], "item")}; s.SetItem(-2, ++n); }}");
            if (shape is { Kind: ShapeKind.Map, Parts: var parts })
                code.Line($"foreach (var (k, v) in value) {{ {Push(parts[0], "k")}; {Push(parts[1], "v")}; s.Set(-3); }}");
        });

    // The delegate is an extension method closed over the function, so two made from one function are equal,
    // and the function can be had back from the delegate's target. The function keeps the last one made.
    private void WriteCallback(string name, ITypeSymbol type, IMethodSymbol invoke)
    {
        code.Line($"public static {type.Code()} {name}(LuaStack s, int index) =>");
        code.Line(
            $"    s.IsFunction(index) ? s.ToFunction(index).As(static f => new {type.Code()}(f.Call{name})) " +
            $": s.ToObject<{type.Code()}>(index);");

        string parameters = string.Concat(invoke.Parameters.Select(p => $", {p.Modifier()}{p.Type.Code()} a{p.Ordinal}"));
        code.Block($"private static {invoke.ReturnType.Code()} Call{name}(this LuaFunction function{parameters})", () =>
        {
            List<IParameterSymbol> inputs = invoke.Inputs(), outputs = invoke.Outputs();
            int results = outputs.Count + (invoke.ReturnsVoid ? 0 : 1);
            // C# demands that out parameters are set before any return, including the early one
            // for a disposed state. Ref parameters are also inputs and keep the caller's value
            // there.
            foreach (var output in outputs.Except(inputs)) code.Line($"a{output.Ordinal} = default;");
            code.Line($"if (function.State.IsDisposed) return{(invoke.ReturnsVoid ? "" : " default")};");
            code.Line($"using var frame = function.BeginCall({inputs.Count + results});");
            code.Line("var s = frame.Stack;");
            inputs.ForEach(input => code.Line(Push(input.Type, $"a{input.Ordinal}") + ";"));
            code.Line($"s.Call({inputs.Count}, {results});");
            // The return value lies deepest and the outputs follow it. With a return value and two
            // outputs, the outputs are read at -2 and -1 and the return value at -3.
            for (int i = 0; i < outputs.Count; i++)
                code.Line($"a{outputs[i].Ordinal} = {Read(outputs[i].Type, $"{i - outputs.Count}")};");
            // The value is converted before the frame is disposed, as a return evaluates its
            // expression first.
            if (!invoke.ReturnsVoid) code.Line($"return {Read(invoke.ReturnType, $"{-results}")};");
        });
    }
}
