namespace Packer;

/// <summary>Finds the component and asset types that content names: by their own name, or in full where two share one.</summary>
internal static class TypeNames
{
    private static ILookup<string, Type>? byName;

    private static ILookup<string, Type> ByName => byName ??= ContentTypes.All.ToLookup(type => type.Name);

    /// <summary>Forgets the types, because assemblies may have been added since the last run.</summary>
    public static void Refresh() => byName = null;

    public static Type? FindOrNull(string name, Type baseType) =>
        Candidates(name, baseType) is var found && found is [var only] && only.Name == name
            ? only
            : Array.Find(found, type => type.FullName == name);

    /// <param name="otherValidNames">What else could have stood in that place, for the message.</param>
    public static Type Find(string name, Type baseType, Place place, params string[] otherValidNames)
    {
        if (FindOrNull(name, baseType) is { } found) return found;
        var similar = Candidates(name, baseType);
        var valid = similar.Length > 1
            ? similar.Select(type => type.FullName!)
            : ByName.Where(types => types.Any(baseType.IsAssignableFrom)).Select(types => types.Key).Concat(otherValidNames);
        throw ContentException.Unknown(place, $"{(similar.Length > 1 ? "single " : "")}kind of {baseType.Name}", name, valid);
    }

    private static Type[] Candidates(string name, Type baseType) =>
        [.. ByName[name[(name.LastIndexOf('.') + 1)..]].Where(baseType.IsAssignableFrom)];
}
