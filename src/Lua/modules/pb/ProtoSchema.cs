using System.Text;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Kind = Lua.Modules.DescriptorTree.Kind;

namespace Lua.Modules;

/// <summary>
/// The types of the descriptor sets loaded so far. They refer to one another by name, so the order of loading is free: an
/// extension waits for the message that it extends.
/// </summary>
internal sealed class ProtoSchema
{
    /// <summary>How deep messages may nest, which also stops a table that contains itself.</summary>
    public const int MaxDepth = 100;

    private readonly List<(string Extendee, ProtoField Field)> extensions = [];

    /// <summary>In the order loaded, which is the order that <c>pb.types</c> gives.</summary>
    public OrderedDictionary<string, ProtoType> Types { get; } = [];

    public static string FullName(string name) => name.StartsWith('.') ? name : "." + name;

    public ProtoType? Find(string name) => Types.GetValueOrDefault(FullName(name));

    public ProtoType Require(string name) => Find(name) ?? throw new LuaException($"type '{name}' does not exists");

    /// <summary>The type of a message or enumeration field; null when it has not been loaded.</summary>
    public ProtoType? TargetOf(ProtoField field) => field.TypeRef is { } name ? Types.GetValueOrDefault(name) : null;

    /// <summary>The entry type of a map field; null for any other field.</summary>
    public ProtoType? MapEntryOf(ProtoField field) =>
        field is { IsRepeated: true, Type: FieldType.Message } && TargetOf(field) is { IsMapEntry: true } entry ? entry : null;

    public void Clear()
    {
        Types.Clear();
        extensions.Clear();
    }

    /// <summary>Adds the types of a descriptor set, unless it is damaged.</summary>
    /// <returns>Whether it was whole, and the offset, from 1, that reading got to.</returns>
    public (bool Loaded, int Offset) Load(ReadOnlySpan<byte> set)
    {
        if (DescriptorTree.Read(set, out int offset) is not { } tree) return (false, offset);
        foreach (var file in tree.Children(1))
        {
            if (NamelessField(file, messages: 4, fields: 0, added: 7) is > 0 and var at) return (false, at);
        }
        foreach (var file in tree.Children(1))
        {
            bool isProto3 = Text(set, file, 12) == "proto3";
            string package = Text(set, file, 2) is { Length: > 0 } name ? "." + name : "";
            AddScope(set, package, file, messages: 4, enums: 5, added: 7, isProto3);
        }
        ResolveTypes();
        ApplyExtensions();
        return (true, offset);
    }

    // A field is known by its name: the offset, from 1, of the first one that has none, or 0.
    private static int NamelessField(DescriptorTree owner, int messages, int fields, int added)
    {
        foreach (var entry in owner.Entries)
        {
            if (entry.Child is not { } child) continue;
            if ((entry.Number == fields || entry.Number == added) && !(child.TryBytes(1, out _, out int length) && length > 0))
                return entry.Start + 1;
            if (entry.Number == messages && NamelessField(child, messages: 3, fields: 2, added: 6) is > 0 and var at) return at;
        }
        return 0;
    }

    private void AddScope(ReadOnlySpan<byte> set, string scope, DescriptorTree owner, int messages, int enums, int added,
        bool isProto3)
    {
        foreach (var field in owner.Children(added))
            extensions.Add((FullName(Text(set, field, 2) ?? ""), ReadField(set, field, null, isProto3)));
        foreach (var enumeration in owner.Children(enums))
        {
            var type = new ProtoType($"{scope}.{Text(set, enumeration, 1)}") { IsEnum = true };
            foreach (var value in enumeration.Children(2)) type.AddValue(Text(set, value, 1) ?? "", (int)value.Varint(2));
            Types[type.FullName] = type;
        }
        foreach (var message in owner.Children(messages))
        {
            string name = $"{scope}.{Text(set, message, 1)}";
            AddMessage(set, name, message, isProto3);
            AddScope(set, name, message, messages: 3, enums: 4, added: 6, isProto3);
        }
    }

    private void AddMessage(ReadOnlySpan<byte> set, string name, DescriptorTree message, bool isProto3)
    {
        var fields = message.Children(2).ToList();
        List<string?> oneofs = [];
        foreach (var oneof in message.Children(8)) oneofs.Add(Text(set, oneof, 1));
        // A damaged entry type without its key or its value is read as the plain message that it then is.
        bool isMapEntry = message.Children(7).Any(options => options.Varint(7) != 0)
            && fields.Select(field => (int)field.Varint(3)).Order().SequenceEqual([1, 2]);
        var type = new ProtoType(name) { IsProto3 = isProto3, IsMapEntry = isMapEntry };
        foreach (var field in fields) type.Add(ReadField(set, field, oneofs, isProto3));
        Types[name] = type;
    }

    private static ProtoField ReadField(ReadOnlySpan<byte> set, DescriptorTree field, List<string?>? oneofs, bool isProto3)
    {
        bool isProto3Optional = field.Varint(17) != 0;
        int oneofIndex = (int)field.Varint(9, ulong.MaxValue);
        // An optional field of proto3 sits in a made-up oneof of its own, which scripts do not see.
        string? oneof = field.Has(9) && !isProto3Optional && oneofs is not null && (uint)oneofIndex < oneofs.Count
            ? oneofs[oneofIndex]
            : null;
        ulong type = field.Varint(5);
        string? typeRef = Text(set, field, 6) is { Length: > 0 } typeName ? FullName(typeName) : null;
        var options = field.Children(8).LastOrDefault();
        return new ProtoField
        {
            Key = field.TryBytes(1, out int start, out int length) ? set.Slice(start, length).ToArray() : [],
            Number = (int)field.Varint(3),
            Type = type is >= 1 and <= 18 ? (FieldType)type : 0,
            TypeRef = type is 11 or 14 or 10 or 0 ? typeRef : null,
            Default = Text(set, field, 7),
            Oneof = oneof,
            OneofIndex = oneof is null ? 0 : oneofIndex,
            IsRepeated = field.Varint(4) == 3,
            Packed = options is not null && options.Entries.Exists(entry => entry is { Number: 2, Length: -1 })
                ? options.Varint(2) != 0
                : null,
            IsProto3 = isProto3,
            IsProto3Optional = isProto3Optional,
        };
    }

    // A field that names its type without its kind takes the kind of the type once that has been loaded.
    private void ResolveTypes()
    {
        foreach (var field in Types.Values.SelectMany(type => type.Fields.Values).Concat(extensions.Select(e => e.Field)))
            if (field.Type == 0 && TargetOf(field) is { } target) field.Type = target.IsEnum ? FieldType.Enum : FieldType.Message;
    }

    private void ApplyExtensions()
    {
        foreach (var (extendee, field) in extensions)
            if (Types.GetValueOrDefault(extendee) is { IsEnum: false } type && type.Fields.GetValueOrDefault(field.Number) != field)
                type.Add(field);
    }

    private static string? Text(ReadOnlySpan<byte> set, DescriptorTree tree, int number) =>
        tree.TryBytes(number, out int start, out int length) ? Encoding.UTF8.GetString(set.Slice(start, length)) : null;
}
