using System.Globalization;
using System.Text;
using Google.Protobuf.Reflection;
using static Google.Protobuf.Reflection.FieldDescriptorProto.Types;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using WireType = Google.Protobuf.WireFormat.WireType;

namespace Lua.Modules;

/// <summary>A field of a message.</summary>
/// <param name="oneof">The name of the oneof that it belongs to.</param>
internal sealed class ProtoField(FieldDescriptorProto descriptor, bool isProto3, string? oneof)
{
    public string Name => descriptor.Name;

    /// <summary>Its name as a table key.</summary>
    public byte[] Key { get; } = Encoding.UTF8.GetBytes(descriptor.Name);

    public int Number => descriptor.Number;

    public FieldType Type => descriptor.Type;

    /// <summary>The full name of its message or enumeration, or a scalar's name such as "sint32".</summary>
    public string TypeName => descriptor.HasTypeName ? descriptor.TypeName : Type.ToString().ToLowerInvariant();

    /// <summary>As the .proto file spells it.</summary>
    public string? Default => descriptor.HasDefaultValue ? descriptor.DefaultValue : null;

    public string? Oneof { get; } = oneof;

    public int OneofIndex => descriptor.OneofIndex;

    public bool IsRepeated => descriptor.Label == Label.Repeated;

    public bool IsMessage => Type is FieldType.Message or FieldType.Group;

    public bool CanBePacked => IsRepeated && Wire is WireType.Varint or WireType.Fixed32 or WireType.Fixed64;

    public bool IsPacked => CanBePacked && (descriptor.Options is { HasPacked: true } options ? options.Packed : isProto3);

    /// <summary>Whether being unset differs from holding zero.</summary>
    public bool HasPresence => !isProto3 || IsMessage || descriptor.HasOneofIndex;

    /// <summary>
    /// Whether its default, if it has one, is a value of its type as a compiler writes it. A default that is not reads as no
    /// number at all, so a set with one is damaged.
    /// </summary>
    public static bool HasReadableDefault(FieldDescriptorProto field) => !field.HasDefaultValue || field.Type switch
    {
        FieldType.Double or FieldType.Float => TryReadFloat(field.DefaultValue, out _),
        FieldType.Bool or FieldType.String or FieldType.Bytes or FieldType.Enum or FieldType.Message or FieldType.Group => true,
        _ => TryReadInteger(field.DefaultValue, out _),
    };

    public static bool TryReadFloat(string? text, out double value) =>
        double.TryParse(text?.Replace("inf", "Infinity") ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryReadInteger(string? text, out Int128 value) =>
        Int128.TryParse(text ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public WireType Wire => Type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.Sfixed64 => WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.Sfixed32 => WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        FieldType.Group => WireType.StartGroup,
        _ => WireType.Varint,
    };
}
