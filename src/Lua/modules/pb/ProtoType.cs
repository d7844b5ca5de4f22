namespace Lua.Modules;

/// <summary>A message or an enumeration.</summary>
/// <param name="fullName">With its package and a leading dot, as descriptors refer to it.</param>
internal sealed class ProtoType(string fullName)
{
    public string FullName { get; } = fullName;

    public string BaseName => FullName[(FullName.LastIndexOf('.') + 1)..];

    public bool IsEnum { get; init; }

    /// <summary>True for the hidden message of a map's entries: the key is field 1 and the value field 2.</summary>
    public bool IsMapEntry { get; init; }

    public bool IsProto3 { get; init; }

    /// <summary>By number, which is the order in which they are encoded.</summary>
    public SortedList<int, ProtoField> Fields { get; } = [];

    /// <summary>An enumeration's values as declared; the first is its default.</summary>
    public List<(string Name, int Number)> Values { get; } = [];

    public string? NameOf(long number) => Values.Find(value => value.Number == number).Name;

    public int? NumberOf(string? name) =>
        Values.Find(value => value.Name == name) is { Name: not null } found ? found.Number : null;
}
