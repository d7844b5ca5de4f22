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

    public Dictionary<string, ProtoField> FieldsByName { get; } = [];

    /// <summary>An enumeration's values as declared; the first is its default.</summary>
    public List<(string Name, int Number)> Values { get; } = [];

    // Fields by number, for the small numbers that nearly every message uses: the sorted list is slow for reading.
    private ProtoField?[] byNumber = [];

    private readonly Dictionary<string, int> numbers = [];
    private readonly Dictionary<long, string> names = [];

    /// <summary>Adds a field, in place of one with its number or its name.</summary>
    public void Add(ProtoField field)
    {
        if (Fields.TryGetValue(field.Number, out var old)) FieldsByName.Remove(old.Name);
        if (FieldsByName.TryGetValue(field.Name, out old)) Fields.Remove(old.Number);
        Fields[field.Number] = field;
        FieldsByName[field.Name] = field;
        byNumber = [];
    }

    public void Remove(ProtoField field)
    {
        Fields.Remove(field.Number);
        FieldsByName.Remove(field.Name);
        byNumber = [];
    }

    public ProtoField? FieldAt(int number)
    {
        if (byNumber.Length == 0 && Fields.Count > 0)
        {
            // A damaged set may number a field below zero; such a field is found in the sorted list.
            byNumber = new ProtoField?[Math.Clamp(Fields.Keys[^1], 0, 256) + 1];
            foreach (var field in Fields.Values.Where(field => field.Number is >= 0 and <= 256)) byNumber[field.Number] = field;
        }
        return (uint)number < (uint)byNumber.Length ? byNumber[number] : Fields.GetValueOrDefault(number);
    }

    // Of aliases, the one declared last names the number when decoding.
    public void AddValue(string name, int number)
    {
        Values.Add((name, number));
        numbers[name] = number;
        names[number] = name;
    }

    public string? NameOf(long number) => names.GetValueOrDefault(number);

    public int? NumberOf(string? name) => name is not null && numbers.TryGetValue(name, out int number) ? number : null;

    /// <summary>A field by name, or by number when the text is one.</summary>
    public ProtoField? FindField(string key) => FieldsByName.GetValueOrDefault(key)
        ?? (int.TryParse(key, out int number) ? Fields.GetValueOrDefault(number) : null);
}
