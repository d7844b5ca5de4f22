/*
 * Holds the descriptors of the errors that BoundApi puts in Problems, all built by Error so that
 * they share a category and severity.
 */
using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>The build errors that the generator reports.</summary>
internal static class Rules
{
    /// <summary>
    /// The placeholder takes the member's display string.
    /// </summary>
    public static readonly DiagnosticDescriptor CannotCross = Error("LUA001", "A member cannot be bound",
        "'{0}' cannot cross to Lua. Mark it [NotBound], or name it under Except in its [assembly: Bind] line.");

    /// <summary>
    /// {0} takes the class's script name and {1} the name as the listing spells it.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownMember = Error("LUA002", "A listed member does not exist",
        "{0} has no bindable member '{1}' of its own. Correct or remove the name.");

    /// <summary>
    /// {0} takes the listed type.
    /// </summary>
    public static readonly DiagnosticDescriptor OpenGeneric = Error("LUA003", "An open generic type cannot be bound",
        "Give '{0}' its type arguments, or bind only the classes that derive from it, which take over its members.");

    private static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, "Lua", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
