/*
 * Turns the members of one bound class into the text of a static class: functions that take the
 * call's stack, and a LuaClass that lists them. Write runs the steps, and a step appends its
 * function to the code and the line that registers it to a second list, which the description
 * prints at the end. WriteDispatch chooses between call forms, while WriteCall emits the reading
 * of the arguments, the call and the pushing of the results. Both buffers only grow, so an
 * instance serves a single call of Write.
 */
using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>Writes the stubs of one class. In the generated code, <c>s</c> is the call's stack.</summary>
internal sealed class ClassWriter(BoundClass bound, Conversions conversions)
{
    private readonly CodeWriter code = new();
    private readonly List<string> registrations = [];

    public string Write(string className)
    {
        code.Block($"internal static class {className}", () =>
        {
            bound.Values.ForEach(WriteValue);
            bound.Methods.ForEach(WriteMethod);
            if (bound.Constructors.Count > 0) WriteConstructor();
            // The description comes last, because writing the stubs is what fills the
            // registrations; any earlier, and members would be missing from it.
            WriteDescription();
        });
        return code.ToString();
    }

    private void WriteDescription()
    {
        code.Line("public static readonly LuaClass Class = Describe();");
        code.Block("private static LuaClass Describe()", () =>
        {
            string baseName = bound.Base is null ? "null" : $"\"{bound.Base.Name}\"";
            code.Line($"var c = new LuaClass(typeof({bound.Type.Code()}), \"{bound.Name}\", {baseName});");
            registrations.ForEach(code.Line);
            code.Line("return c;");
        });
    }

    private void WriteValue(BoundValue value)
    {
        var symbol = value.Symbol;
        string access = $"{Target(symbol)}.{symbol.Identifier()}";
        if (bound.Type.TypeKind == TypeKind.Enum)
        {
            // An enum's constants are registered as numbers, without a stub. The cast is unchecked
            // because a ulong constant beyond the range of long would otherwise not compile;
            // ulong.MaxValue becomes -1.
            registrations.Add($"c.Add(\"{symbol.Name}\", unchecked((long){access}));");
            return;
        }
        if (value.CanRead)
            WriteStub("Getter", symbol.Name, symbol.IsStatic,
                () => code.Line(conversions.Push(value.Type, access) + "; return 1;"));
        if (!value.CanWrite) return;
        // An instance stub finds the object at stack index 1, so the new value comes second; a
        // static one has no object before it.
        string argument = conversions.Read(value.Type, symbol.IsStatic ? "1" : "2");

        // Nil in a place that the host never tests would fail in some later frame, far from the script that put it there.
        if (value.Type is { NullableAnnotation: NullableAnnotation.NotAnnotated, TypeKind: TypeKind.Class or TypeKind.Array }
            and not { SpecialType: SpecialType.System_String })
            argument = $"({argument}) ?? throw new LuaException(\"{bound.Name}.{symbol.Name} cannot be nil\")";
        WriteStub("Setter", symbol.Name, symbol.IsStatic, () => code.Line($"{access} = {argument}; return 0;"));
    }

    private void WriteMethod(BoundMethod method) => WriteStub("Method", method.Name, method.IsStatic,
        () => WriteDispatch(method.Overloads, first: method.IsStatic ? 1 : 2, $"{bound.Name}.{method.Name}"));

    private void WriteConstructor()
    {
        registrations.Add("c.Constructor = Construct;");
        code.Block("private static int Construct(LuaStack s)",
            () => WriteDispatch(bound.Constructors, first: 1, $"{bound.Name} constructor"));
    }

    /// <summary>
    /// The name given to the registration must be that of the function written here: a static
    /// getter of X gives StaticGetter_X. The kind in it keeps a property's getter and setter apart.
    /// </summary>
    private void WriteStub(string kind, string name, bool isStatic, Action body)
    {
        if (isStatic) kind = "Static" + kind;
        registrations.Add($"c.Add(LuaMemberKind.{kind}, \"{name}\", {kind}_{name});");
        code.Block($"private static int {kind}_{name}(LuaStack s)", body);
    }

    // One signature without defaults converts whatever it is given. Anything else must match a form exactly.
    private void WriteDispatch(List<IMethodSymbol> overloads, int first, string fullName)
    {
        if (overloads.Count == 1 && !overloads[0].Parameters.Any(parameter => parameter.IsOptional))
        {
            WriteCall(overloads[0], overloads[0].Inputs(), first);
            return;
        }
        // The count includes the object. For an instance method f(int a, int b = 0), first is 2
        // and the two forms ask for a count of 2 and of 3.
        code.Line("int count = s.Top;");
        // WriteCall ends each block with a return, so the first form that matches wins and the
        // failure below is reached only when none does. Separate blocks also let the locals a0, a1
        // and so on repeat.
        foreach (var form in CallForm.All(overloads, conversions.Shapes))
            code.Block($"if ({form.Condition(first, conversions)})", () => WriteCall(form.Method, form.Supplied, first));
        code.Line($"return s.Fail(\"invalid arguments to {fullName}!\");");
    }

    private void WriteCall(IMethodSymbol method, List<IParameterSymbol> supplied, int first)
    {
        // Arguments are read at their positions even where the script passed fewer; Lua allows that within the reserved room.
        if (method.Parameters.Length > 8) code.Line($"s.Reserve({method.Parameters.Length});");
        // The stack index counts supplied inputs alone, but the local is named by its declared
        // position. In a static f(out int x, int y), y is read from index 1 into a1.
        foreach (var (parameter, index) in supplied.Select((parameter, i) => (parameter, first + i)))
        {
            string value = parameter.IsParams
                ? conversions.ReadRest(parameter.Type, index)
                : conversions.Read(parameter.Type, $"{index}");
            code.Line($"{parameter.Type.Code()} a{parameter.Ordinal} = {value};");
        }

        var resultType = method.MethodKind == MethodKind.Constructor ? bound.Type : method.ReturnsVoid ? null : method.ReturnType;
        // Optional parameters that were not supplied are left out, so that C# fills in their
        // defaults. Out parameters are passed although the script gives nothing for them.
        string call = Invocation(method, [.. method.Parameters.Where(p => p.RefKind == RefKind.Out || supplied.Contains(p))]);
        code.Line((resultType is null ? call : conversions.Push(resultType, call)) + ";");

        // The return value is pushed first and the outputs after it, so a bool TryGet(int key, out
        // int value) returns 2. The out locals are declared inside the call's own expression,
        // which therefore has to come before these lines.
        var outputs = method.Outputs();
        outputs.ForEach(output => code.Line(conversions.Push(output.Type, $"a{output.Ordinal}") + ";"));
        code.Line($"return {outputs.Count + (resultType is null ? 0 : 1)};");
    }

    private string Invocation(IMethodSymbol method, List<IParameterSymbol> passed)
    {
        string target = Target(method), last = $"a{passed.Count - 1}";
        // C# does not let accessors be called by name, so they become operators; the bracketed
        // forms fit indexers only. The assigned value is the last parameter, and its local's name
        // is right only while all parameters are passed.
        return method.MethodKind switch
        {
            MethodKind.Constructor => $"new {bound.Type.Code()}({Arguments(passed)})",
            MethodKind.EventAdd => $"{target}.{method.AssociatedSymbol!.Identifier()} += {last}",
            MethodKind.EventRemove => $"{target}.{method.AssociatedSymbol!.Identifier()} -= {last}",
            MethodKind.PropertyGet => $"{target}[{Arguments(passed)}]",
            MethodKind.PropertySet => $"{target}[{Arguments(passed.Take(passed.Count - 1))}] = {last}",
            _ => $"{target}.{method.Identifier()}({Arguments(passed)})",
        };

        static string Arguments(IEnumerable<IParameterSymbol> parameters) =>
            string.Join(", ", parameters.Select(p =>
                p.RefKind == RefKind.Out ? $"out {p.Type.Code()} a{p.Ordinal}" : $"{p.Modifier()}a{p.Ordinal}"));
    }

    /// <summary>
    /// SelfStruct has to return a reference, since a setter stub assigns to a member of its result
    /// and C# refuses that on a copy.
    /// </summary>
    private string Target(ISymbol member) =>
        member.IsStatic ? member.ContainingType.Code()
        : bound.Type.IsValueType ? $"s.SelfStruct<{bound.Type.Code()}>()"
        : $"s.Self<{member.ContainingType.Code()}>()";
}
