using Microsoft.CodeAnalysis;

namespace Lua.Generator;

internal enum ShapeKind
{
    Unsupported, Boolean, Integer, Number, Text, Bytes, Nullable, Any, Table, Function, Class, Callback, Sequence, Map,

    /// <summary>A struct that is copied to and from a table of its fields, as vectors are.</summary>
    Record,

    /// <summary>A struct that is wrapped in a box.</summary>
    Struct,

    Object,
}

/// <summary>How the values of one type cross between the host and Lua.</summary>
/// <param name="Parts">What it is made of: an element, a key and a value, or the types of a record's fields.</param>
internal sealed record Shape(ShapeKind Kind, params ITypeSymbol[] Parts)
{
    public IReadOnlyList<RecordField> Fields { get; init; } = [];
}

/// <param name="Fallback">The value of a field that the table lacks, where the struct's constructor gives one.</param>
internal sealed record RecordField(ISymbol Symbol, ITypeSymbol Type, object? Fallback)
{
    public string Key => char.ToLowerInvariant(Symbol.Name[0]) + Symbol.Name.Substring(1);
}
