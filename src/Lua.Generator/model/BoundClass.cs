using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>A type as scripts see it: the members that it adds to its nearest bound base class.</summary>
internal sealed class BoundClass(INamedTypeSymbol type, BoundClass? baseClass)
{
    public INamedTypeSymbol Type { get; } = type;

    public BoundClass? Base { get; } = baseClass;

    /// <summary>Its full name under <c>Host</c>.</summary>
    public string Name { get; } = type.ScriptName();

    public List<IMethodSymbol> Constructors { get; } = [];

    /// <summary>Its fields and properties; for an enumeration, its values.</summary>
    public List<BoundValue> Values { get; } = [];

    public List<BoundMethod> Methods { get; } = [];
}

/// <summary>A field or a property.</summary>
internal sealed record BoundValue(ISymbol Symbol, ITypeSymbol Type, bool CanRead, bool CanWrite);

/// <summary>The overloads of one name. The accessors of indexers and events count as methods.</summary>
internal sealed record BoundMethod(string Name, bool IsStatic, List<IMethodSymbol> Overloads);
