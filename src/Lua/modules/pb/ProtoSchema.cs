using Google.Protobuf.Reflection;

namespace Lua.Modules;

/// <summary>
/// The types of the descriptor sets loaded so far. They refer to one another by name, so the order of loading is free.
/// </summary>
internal sealed class ProtoSchema
{
    /// <summary>How deep messages may nest, which also stops a table that contains itself.</summary>
    public const int MaxDepth = 100;

    public Dictionary<string, ProtoType> Types { get; } = [];

    public static string FullName(string name) => name.StartsWith('.') ? name : "." + name;

    public ProtoType? Find(string name) => Types.GetValueOrDefault(FullName(name));

    public ProtoType Require(string name) => Find(name) ?? throw new LuaException($"type '{name}' does not exist");

    /// <summary>The entry type of a map field; null for any other field.</summary>
    public ProtoType? MapEntryOf(ProtoField field) =>
        field is { IsRepeated: true, IsMessage: true } && Require(field.TypeName) is { IsMapEntry: true } entry ? entry : null;

    /// <summary>Whether every default in the set reads as a value of its field's type.</summary>
    public static bool HasReadableDefaults(FileDescriptorSet set) =>
        set.File.All(file => file.Extension.All(ProtoField.HasReadableDefault) && file.MessageType.All(HasReadableDefaults));

    private static bool HasReadableDefaults(DescriptorProto message) => message.Field.All(ProtoField.HasReadableDefault)
        && message.Extension.All(ProtoField.HasReadableDefault) && message.NestedType.All(HasReadableDefaults);

    public void Load(FileDescriptorSet set)
    {
        List<(FieldDescriptorProto Field, bool IsProto3)> extensions = [];
        foreach (var file in set.File)
        {
            bool isProto3 = file.Syntax == "proto3";
            AddScope(file.Package is "" ? "" : "." + file.Package, file.MessageType, file.EnumType, file.Extension);

            void AddScope(string scope, IEnumerable<DescriptorProto> messages, IEnumerable<EnumDescriptorProto> enums,
                IEnumerable<FieldDescriptorProto> added)
            {
                extensions.AddRange(added.Select(field => (field, isProto3)));
                foreach (var enumeration in enums) AddEnum($"{scope}.{enumeration.Name}", enumeration);
                foreach (var message in messages)
                {
                    AddMessage($"{scope}.{message.Name}", message, isProto3);
                    AddScope($"{scope}.{message.Name}", message.NestedType, message.EnumType, message.Extension);
                }
            }
        }
        foreach (var (field, isProto3) in extensions)
            Find(field.Extendee)?.Fields[field.Number] = new(field, isProto3, oneof: null);
    }

    private void AddEnum(string name, EnumDescriptorProto enumeration)
    {
        var type = Types[name] = new(name) { IsEnum = true };
        type.Values.AddRange(enumeration.Value.Select(value => (value.Name, value.Number)));
    }

    private void AddMessage(string name, DescriptorProto message, bool isProto3)
    {
        // A damaged entry type without its key or its value is read as the plain message that it then is.
        bool isMapEntry = message.Options?.MapEntry == true
            && message.Field.Select(field => field.Number).Order().SequenceEqual([1, 2]);
        var type = Types[name] = new(name) { IsProto3 = isProto3, IsMapEntry = isMapEntry };
        foreach (var field in message.Field)
        {
            // An optional field of proto3 sits in a made-up oneof of its own, which scripts do not see.
            var oneof = field is { HasOneofIndex: true, Proto3Optional: false }
                ? message.OneofDecl.ElementAtOrDefault(field.OneofIndex)
                : null;
            type.Fields[field.Number] = new(field, isProto3, oneof?.Name);
        }
    }
}
