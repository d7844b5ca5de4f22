using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Generator;

internal static class Symbols
{
    private static readonly SymbolDisplayFormat Dotted = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypesAndNamespaces);

    /// <summary>The type as generated code spells it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The full name without type arguments, such as "Game.Saver".</summary>
    public static string ScriptName(this ITypeSymbol type) => type.ToDisplayString(Dotted);

    public static string Identifier(this ISymbol symbol) =>
        SyntaxFacts.GetKeywordKind(symbol.Name) == SyntaxKind.None ? symbol.Name : "@" + symbol.Name;

    public static bool IsPublic(this ISymbol? symbol) => symbol?.DeclaredAccessibility == Accessibility.Public;

    /// <summary>The parameters that take an argument position.</summary>
    public static List<IParameterSymbol> Inputs(this IMethodSymbol method) =>
        [.. method.Parameters.Where(p => p.RefKind != RefKind.Out)];

    /// <summary>The parameters that come back as extra results.</summary>
    public static List<IParameterSymbol> Outputs(this IMethodSymbol method) =>
        [.. method.Parameters.Where(p => p.RefKind is RefKind.Out or RefKind.Ref)];

    /// <summary>The word that an argument or parameter is passed with, and a space; or nothing.</summary>
    public static string Modifier(this IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.Out => "out ",
        RefKind.Ref => "ref ",
        RefKind.None => "",
        _ => "in ",
    };
}
