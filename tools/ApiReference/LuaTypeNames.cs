/*
 * Turns Roslyn types, parameters and methods into the type expressions of Lua annotations. Of asks
 * Shapes for a type's kind, Spell picks the words for that kind, and both call each other for
 * element types, while callbacks go through Function. Naming a type has a side effect: Declared
 * notes each unbound one in Unbound, so that list is complete only after everything else has been
 * named.
 */
namespace Outpost.ApiReference;

/// <summary>Spells host types as Lua's annotations do.</summary>
internal sealed class LuaTypeNames(Shapes shapes)
{
    private static readonly string[] Keywords =
        "and break do else elseif end false for function goto if in local nil not or repeat return then true until while".Split();

    /// <summary>
    /// The types that have been named without being bound, by name: records, and objects that scripts can only pass on.
    /// </summary>
    public SortedDictionary<string, Shape> Unbound { get; } = new(StringComparer.Ordinal);

    public static bool IsKeyword(string name) => Keywords.Contains(name);

    /// <summary>
    /// A parameter called end becomes end_, since Lua could not parse the keyword as a name.
    /// </summary>
    public static string NameOf(IParameterSymbol parameter) =>
        parameter.IsParams ? "..." : parameter.Name + (IsKeyword(parameter.Name) ? "_" : "");

    public string Of(ITypeSymbol type)
    {
        var shape = shapes.Of(type);
        string name = Spell(type, shape);
        // The name any already admits nil, so it gets no question mark.
        bool mayBeNil = shape.Kind != ShapeKind.Any && type.NullableAnnotation == NullableAnnotation.Annotated;
        // Without the parentheses, the mark in "fun(): string?" would belong to the returned
        // string instead of the function.
        return !mayBeNil ? name : shape.Kind == ShapeKind.Callback ? $"({name})?" : name + "?";
    }

    /// <summary>
    /// Lua annotates a variadic parameter with the type of one element, so params string[] is
    /// spelled string, not string[].
    /// </summary>
    public string Of(IParameterSymbol parameter) =>
        Of(parameter.IsParams && shapes.Of(parameter.Type).Parts is [var element] ? element : parameter.Type);

    /// <param name="self">The class of an instance method.</param>
    /// <param name="result">What a constructor gives.</param>
    public string Function(IMethodSymbol method, string? self = null, string? result = null)
    {
        var parameters = method.Inputs().Select(input => $"{NameOf(input)}{(input.IsOptional ? "?" : "")}: {Of(input)}");
        if (self is not null) parameters = parameters.Prepend($"self: {self}");
        // An empty result, as for a void method without outputs, leaves out the colon too.
        result ??= string.Join(", ", Results(method).Select(value => value.Type));
        return $"fun({string.Join(", ", parameters)}){(result is "" ? "" : ": " + result)}";
    }

    /// <summary>
    /// The return value comes first and the outputs follow in order, the outputs being the only
    /// ones with names.
    /// </summary>
    public IEnumerable<(string Type, string Name)> Results(IMethodSymbol method)
    {
        if (!method.ReturnsVoid) yield return (Of(method.ReturnType), "");
        foreach (var output in method.Outputs()) yield return (Of(output.Type), output.Name);
    }

    /// <summary>
    /// The arms are tried in order, so the type tests at the end see only kinds that no earlier arm
    /// took. A sequence drops its element's question mark: elements spelled "string?" give
    /// "string[]".
    /// </summary>
    private string Spell(ITypeSymbol type, Shape shape) => shape.Kind switch
    {
        ShapeKind.Boolean => "boolean",
        ShapeKind.Integer => shapes.IsBound(type) ? type.ScriptName() : "integer",
        ShapeKind.Number => "number",
        ShapeKind.Text or ShapeKind.Bytes => "string",
        ShapeKind.Any => "any",
        ShapeKind.Table => "table",
        ShapeKind.Function => "function",
        ShapeKind.Class => "Class",
        ShapeKind.Nullable => Of(shape.Parts[0]),
        ShapeKind.Sequence => Of(shape.Parts[0]).TrimEnd('?') + "[]",
        ShapeKind.Map => $"table<{Of(shape.Parts[0])}, {Of(shape.Parts[1])}>",
        ShapeKind.Callback => Function(((INamedTypeSymbol)type).DelegateInvokeMethod!),
        _ when type.IsTupleType => "table",
        _ when type is not INamedTypeSymbol => "userdata",
        _ => Declared(type.WithNullableAnnotation(NullableAnnotation.None), shape),
    };

    private string Declared(ITypeSymbol type, Shape shape)
    {
        string name = type.ScriptName();
        if (!shapes.IsBound(type)) Unbound.TryAdd(name, shape);
        return name;
    }
}
