/*
 * Classifies types by how their values cross, and remembers each answer. Of is the way in: it
 * consults the cache, has Classify choose a shape, and falls back to wrapping when a part of that
 * shape cannot cross. Classify settles the language's own types and leaves other named types to
 * ClassifyNamed, which tries known names, then a record of fields, then a wrapper. Checking parts
 * leads back into Of, so it can run for a part while the containing type is still undecided.
 */
using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>Decides how each type crosses.</summary>
internal sealed class Shapes(ISet<ITypeSymbol> boundTypes)
{
    private const string Generic = "System.Collections.Generic.";

    /// <summary>
    /// This comparer ignores nullable annotations, so string and string? share one entry.
    /// </summary>
    private readonly Dictionary<ITypeSymbol, Shape> known = new(SymbolEqualityComparer.Default);

    public bool IsBound(ITypeSymbol type) => boundTypes.Contains(type);

    public Shape Of(ITypeSymbol type)
    {
        if (known.TryGetValue(type, out var shape)) return shape;

        // What a type that contains itself sees of itself, which ends the recursion.
        known[type] = new(ShapeKind.Unsupported);
        shape = Classify(type);
        // An int*[] starts as a Sequence, but a pointer cannot cross, so the array is wrapped as
        // an Object. A ref-like type cannot be boxed, so it has no such fallback.
        if (!shape.Parts.All(CanCross)) shape = new(type.IsRefLikeType ? ShapeKind.Unsupported : Wrapped(type));
        return known[type] = shape;
    }

    public bool CanCross(ITypeSymbol type) => Of(type).Kind != ShapeKind.Unsupported;

    public bool CanCross(IMethodSymbol method) =>
        (method.ReturnsVoid || CanCross(method.ReturnType)) && method.Parameters.All(parameter => CanCross(parameter.Type));

    /// <summary>
    /// The ranges rely on the order of SpecialType: char counts as an integer and decimal as a
    /// number. Byte arrays must be caught before other arrays. A delegate whose signature cannot
    /// cross is unsupported, not wrapped.
    /// </summary>
    private Shape Classify(ITypeSymbol type) => type switch
    {
        { SpecialType: SpecialType.System_Boolean } => new(ShapeKind.Boolean),
        { SpecialType: >= SpecialType.System_Char and <= SpecialType.System_UInt64 } => new(ShapeKind.Integer),
        { SpecialType: >= SpecialType.System_Decimal and <= SpecialType.System_Double } => new(ShapeKind.Number),
        { SpecialType: SpecialType.System_String } => new(ShapeKind.Text),
        { SpecialType: SpecialType.System_Object } => new(ShapeKind.Any),
        { TypeKind: TypeKind.Enum } => new(ShapeKind.Integer),
        IArrayTypeSymbol { Rank: > 1 } => new(ShapeKind.Object),
        IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => new(ShapeKind.Bytes),
        IArrayTypeSymbol array => new(ShapeKind.Sequence, array.ElementType),
        INamedTypeSymbol { DelegateInvokeMethod: { } invoke } =>
            new(CanCross(invoke) && invoke.RefKind == RefKind.None ? ShapeKind.Callback : ShapeKind.Unsupported),
        INamedTypeSymbol named => ClassifyNamed(named),
        _ => new(ShapeKind.Unsupported),
    };

    /// <summary>
    /// Script names lack type arguments, so one name covers every List. ReadOnlySpan must come
    /// before the case that refuses ref-like types, and a bound struct skips the record form to be
    /// wrapped.
    /// </summary>
    private Shape ClassifyNamed(INamedTypeSymbol type) => type.ScriptName() switch
    {
        "Lua.LuaTable" => new(ShapeKind.Table),
        "Lua.LuaFunction" => new(ShapeKind.Function),
        "System.Type" => new(ShapeKind.Class),
        _ when type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T =>
            new(ShapeKind.Nullable, type.TypeArguments[0]),
        "System.ReadOnlySpan" => type.TypeArguments[0].SpecialType switch
        {
            SpecialType.System_Byte => new(ShapeKind.Bytes),
            SpecialType.System_Char => new(ShapeKind.Text),
            _ => new(ShapeKind.Sequence, type.TypeArguments[0]),
        },
        Generic + "List" or Generic + "IList" or Generic + "IReadOnlyList" or Generic + "HashSet" or Generic + "IEnumerable"
            or Generic + "ICollection" or Generic + "IReadOnlyCollection" => new(ShapeKind.Sequence, type.TypeArguments[0]),
        Generic + "Dictionary" or Generic + "IDictionary" or Generic + "IReadOnlyDictionary" =>
            new(ShapeKind.Map, [.. type.TypeArguments]),
        _ when type.IsRefLikeType => new(ShapeKind.Unsupported),
        _ when type.IsValueType && !IsBound(type) && RecordFields(type) is { Count: > 0 } fields =>
            new(ShapeKind.Record, [.. fields.Select(field => field.Type)]) { Fields = fields },
        _ => new(Wrapped(type)),
    };

    private static ShapeKind Wrapped(ITypeSymbol type) => type.IsValueType ? ShapeKind.Struct : ShapeKind.Object;

    // A struct's public fields; or, when it has none, the settable properties that its constructor takes.
    private static List<RecordField> RecordFields(INamedTypeSymbol type)
    {
        var members = type.GetMembers().Where(member => member.IsPublic() && !member.IsStatic).ToList();
        // Pools the parameters of all constructors; the first one with a property's exact name
        // supplies the fallback.
        var parameters = type.InstanceConstructors.SelectMany(constructor => constructor.Parameters).ToList();

        List<RecordField> fields =
            [.. members.OfType<IFieldSymbol>().Where(f => !f.IsReadOnly).Select(f => new RecordField(f, f.Type, null))];
        if (fields.Count > 0) return fields;

        // For record struct P(int X, int Y = 2), both properties qualify: X has a null fallback
        // and Y has 2. An init setter counts as a setter here.
        foreach (var property in members.OfType<IPropertySymbol>().Where(property => property.SetMethod.IsPublic()))
        {
            if (parameters.Find(parameter => parameter.Name == property.Name) is { } parameter)
                fields.Add(
                    new(property, property.Type, parameter.HasExplicitDefaultValue ? parameter.ExplicitDefaultValue : null));
        }
        // An empty list makes ClassifyNamed wrap the struct.
        return fields;
    }
}
