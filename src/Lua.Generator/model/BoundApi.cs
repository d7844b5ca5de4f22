/*
 * Turns the assembly's bind attributes into bound classes that hold the constructors, values and
 * method groups open to scripts. The constructor drives it all: it reads the attributes into
 * listings, gives the listed types to Shapes, then has ClassOf build each class after its base.
 * AddMembers filters a type's candidates by its listing, and TryAdd sorts them into the class once
 * Shapes agrees that they can cross. A member that fails becomes a diagnostic in Problems, and the
 * work goes on with the next.
 */
using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>
/// Everything that an assembly's <c>[assembly: Bind]</c> lines publish. The stubs and the reference both come from it.
/// </summary>
internal sealed class BoundApi
{
    private const string ConstructorName = "new";

    private sealed record Listing(INamedTypeSymbol Type, string[]? Only, string[] Except, bool Constructible, Location? Location)
    {
        /// <summary>
        /// Except wins over Only. A null Only admits the other names, while an empty one admits
        /// none.
        /// </summary>
        public bool Admits(string name) => !Except.Contains(name) && (Only?.Contains(name) ?? true);
    }

    private readonly Dictionary<ITypeSymbol, Listing> listings = new(SymbolEqualityComparer.Default);
    private readonly Dictionary<ITypeSymbol, BoundClass> classes = new(SymbolEqualityComparer.Default);

    public BoundApi(Compilation compilation)
    {
        var listed = compilation.Assembly.GetAttributes().Select(ReadListing).OfType<Listing>().ToList();
        // For a type listed twice, the last listing replaces the earlier one.
        foreach (var listing in listed) listings[listing.Type] = listing;
        // Shapes needs the full set before any member is looked at: it wraps a bound struct
        // instead of copying its fields, and it remembers its answers.
        Shapes = new(new HashSet<ITypeSymbol>(listings.Keys, SymbolEqualityComparer.Default));
        foreach (var listing in listed) ClassOf(listing.Type);
    }

    public Shapes Shapes { get; }

    /// <summary>Each class comes after its base.</summary>
    public List<BoundClass> Classes { get; } = [];

    public List<Diagnostic> Problems { get; } = [];

    private static Listing? ReadListing(AttributeData attribute)
    {
        if (attribute.AttributeClass?.ScriptName() != "Lua.BindAttribute") return null;
        // An array type, or one that the compiler could not resolve, gives no listing.
        if (attribute.ConstructorArguments.FirstOrDefault().Value is not INamedTypeSymbol { TypeKind: not TypeKind.Error } type)
            return null;
        bool constructible = !attribute.NamedArguments.Any(argument => argument is { Key: "Constructible", Value.Value: false });
        return new(type, Names("Only"), Names("Except") ?? [], constructible,
            attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation());

        // Null when the option is not given, which keeps a missing Only apart from an empty one.
        string[]? Names(string option) => attribute.NamedArguments.Where(argument => argument.Key == option)
            .Select(argument => argument.Value.Values.Select(name => (string)name.Value!).ToArray()).FirstOrDefault();
    }

    private BoundClass? ClassOf(INamedTypeSymbol? type)
    {
        if (type is null) return null;
        // An unlisted type stands for its nearest listed ancestor, so Base may skip several levels
        // of inheritance.
        if (!listings.TryGetValue(type, out var listing)) return ClassOf(type.BaseType);
        if (classes.TryGetValue(type, out var bound)) return bound;

        // The base is built in full before this class joins the list. That gives Classes its
        // order, and lets AddMembers read the base's finished overloads.
        classes[type] = bound = new(type, ClassOf(type.BaseType));
        Classes.Add(bound);
        // An open generic type stays in Classes, but without members.
        if (type.IsUnboundGenericType) Problems.Add(Diagnostic.Create(Rules.OpenGeneric, listing.Location, type));
        else AddMembers(bound, listing);
        return bound;
    }

    private void AddMembers(BoundClass bound, Listing listing)
    {
        var members = OwnMembers(bound).Where(IsCandidate).ToList();
        // Names are checked against the class's own candidates, so one that only a bound base
        // declares is reported too. The set difference reports a repeated name once.
        foreach (string name in listing.Except.Concat(listing.Only ?? []).Except(members.Select(ListedName)))
            Problems.Add(Diagnostic.Create(Rules.UnknownMember, listing.Location, bound.Name, name));

        foreach (var member in members.Where(member => listing.Admits(ListedName(member))))
        {
            // Leaving out these constructors is a choice of the listing, so it adds no problem.
            if (ListedName(member) == ConstructorName && !IsConstructible(bound)) continue;
            if (TryAdd(bound, member)) continue;
            // A member from a referenced assembly has no source, so its error points at the bind
            // line.
            var location = member.Locations.FirstOrDefault(place => place.IsInSource) ?? listing.Location;
            Problems.Add(Diagnostic.Create(Rules.CannotCross, location, member.ToDisplayString()));
        }

        // A name that a class declares replaces the inherited stub, so that stub's overloads must be offered again.
        foreach (var method in bound.Methods)
        {
            // With F(int) declared here and F(int) and F(string) in the base, the group ends as
            // this F(int) and the base's F(string).
            foreach (var overload in Inherited(bound.Base, method)) AddOverload(method, overload);
        }
    }

    /// <summary>
    /// One listing with Constructible set to false, here or on any bound base, is enough to refuse.
    /// </summary>
    private bool IsConstructible(BoundClass? bound) =>
        bound is null || (listings[bound.Type].Constructible && IsConstructible(bound.Base));

    /// <summary>
    /// Stops at the nearest base that has the group, because that group has already taken in the
    /// overloads from further up.
    /// </summary>
    private static List<IMethodSymbol> Inherited(BoundClass? owner, BoundMethod method) => owner is null ? []
        : owner.Methods.Find(m => m.Name == method.Name && m.IsStatic == method.IsStatic)?.Overloads
            ?? Inherited(owner.Base, method);

    // Its own members, then those of each base class up to the nearest bound one.
    private static IEnumerable<ISymbol> OwnMembers(BoundClass bound)
    {
        // Special types such as System.Object end the walk, so their members are not published.
        for (var type = bound.Type; type is { SpecialType: SpecialType.None }; type = type.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(type, bound.Base?.Type)) break;
            // Constructors are not inherited, so they count only on the bound type itself.
            bool canConstruct = ReferenceEquals(type, bound.Type) && type is { IsAbstract: false, TypeKind: not TypeKind.Enum };
            foreach (var member in type.GetMembers().Where(member => canConstruct || ListedName(member) != ConstructorName))
                yield return member;
        }
        // An interface has no BaseType, so the loop above sees only its own members; the inherited
        // ones come from AllInterfaces.
        if (bound.Type.TypeKind != TypeKind.Interface) yield break;
        foreach (var member in bound.Type.AllInterfaces.SelectMany(inherited => inherited.GetMembers())) yield return member;
    }

    // An override is reached through the member that it overrides.
    private static bool IsCandidate(ISymbol member) =>
        member.IsPublic() && !member.IsOverride
        && !member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "NotBoundAttribute")
        && member switch
        {
            IMethodSymbol { MethodKind: MethodKind.Constructor } => true,
            IMethodSymbol method =>
                method is { MethodKind: MethodKind.Ordinary, IsGenericMethod: false, IsImplicitlyDeclared: false },
            _ => member is IFieldSymbol or IPropertySymbol or IEventSymbol,
        };

    /// <summary>
    /// The name that Only and Except are matched against. An indexer's symbol name is "this[]", so
    /// its metadata name is used, "Item" by default.
    /// </summary>
    private static string ListedName(ISymbol member) => member switch
    {
        IMethodSymbol { MethodKind: MethodKind.Constructor } => ConstructorName,
        IPropertySymbol { IsIndexer: true } => member.MetadataName,
        _ => member.Name,
    };

    /// <summary>
    /// False means that a type in the member cannot cross, or that its constructor needs an
    /// initializer. The indexer case must precede the one for properties, which would match it too.
    /// </summary>
    private bool TryAdd(BoundClass bound, ISymbol member) => member switch
    {
        IMethodSymbol method => TryAddMethods(bound, method),
        IEventSymbol source => TryAddMethods(bound, source.AddMethod, source.RemoveMethod),
        IPropertySymbol { IsIndexer: true } indexer => TryAddMethods(bound, indexer.GetMethod, indexer.SetMethod),
        IPropertySymbol property => TryAddValue(bound,
            new(property, property.Type, property.GetMethod.IsPublic(),
                property.SetMethod.IsPublic() && !property.SetMethod!.IsInitOnly)),
        IFieldSymbol field =>
            TryAddValue(bound, new(field, field.Type, CanRead: true, CanWrite: !field.IsReadOnly && !field.IsConst)),
        _ => false,
    };

    private bool TryAddValue(BoundClass bound, BoundValue value)
    {
        if (!Shapes.CanCross(value.Type)) return false;
        // Derived members come first from OwnMembers, so a later value of the same name is hidden.
        // That still counts as success, not as a problem.
        if (!bound.Values.Exists(hiding => hiding.Symbol.Name == value.Symbol.Name)) bound.Values.Add(value);
        return true;
    }

    private bool TryAddMethods(BoundClass bound, params IMethodSymbol?[] methods)
    {
        // Missing and non-public accessors are passed over, so an indexer with a private setter
        // yields just its getter.
        foreach (var method in methods.OfType<IMethodSymbol>().Where(method => method.IsPublic()))
        {
            if (!Shapes.CanCross(method)) return false;
            if (method.MethodKind == MethodKind.Constructor)
            {
                if (NeedsInitializer(bound.Type)) return false;
                bound.Constructors.Add(method);
                continue;
            }
            // Static and instance methods of one name form separate groups.
            var group = bound.Methods.Find(known => known.Name == method.Name && known.IsStatic == method.IsStatic);
            if (group is null) bound.Methods.Add(group = new(method.Name, method.IsStatic, []));
            AddOverload(group, method);
        }
        return true;
    }

    // Required members can be set only in an initializer, which Lua has no form for.
    private static bool NeedsInitializer(INamedTypeSymbol type) =>
        type.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true })
        || (type.BaseType is { } baseType && NeedsInitializer(baseType));

    /// <summary>
    /// The first method with a given signature stays, so callers must add derived methods before
    /// inherited ones. The signature is made of parameter modifiers and types: "ref int" and "int"
    /// differ, but return types do not count.
    /// </summary>
    private static void AddOverload(BoundMethod group, IMethodSymbol method)
    {
        if (!group.Overloads.Exists(hiding => Signature(hiding).SequenceEqual(Signature(method)))) group.Overloads.Add(method);

        static IEnumerable<string> Signature(IMethodSymbol overload) =>
            overload.Parameters.Select(p => p.Modifier() + p.Type.Code());
    }
}
