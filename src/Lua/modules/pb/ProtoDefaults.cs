using System.Text;
using System.Text.RegularExpressions;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Lua.Modules;

/// <summary>
/// The default table of each message: its fields' defaults, or for proto3 their zeros. A default that reads as no value of
/// its field's type counts as that type's zero, so that a set which some compiler wrote that way can still be used.
/// </summary>
internal static partial class ProtoDefaults
{
    /// <summary>Pushes the default table of a message type, making it if need be.</summary>
    public static void PushTable(LuaStack stack, PbState state, ProtoOptions options, ProtoType type)
    {
        stack.Reserve(4);
        if (state.Defaults.TryGetValue(type.FullName, out var held)
            && (held.Version == PbState.ByScript || held.Version == options.Version))
        {
            stack.Push(held.Table);
            return;
        }
        stack.NewTable();
        int table = stack.Top;
        foreach (var field in type.Fields.Values)
        {
            if (field.IsRepeated || field.IsMessage || field.Oneof is not null || field.Type == 0) continue;
            if (field.Default is null && (field.HasPresence && !type.IsMapEntry)) continue;
            PushDefault(stack, state, options, field);
            stack.SetField(table, field.Key);
        }
        state.Defaults[type.FullName] = (stack.ToTable(table)!, options.Version);
    }

    /// <summary>Pushes a field's default, or the zero of its type.</summary>
    public static void PushDefault(LuaStack stack, PbState state, ProtoOptions options, ProtoField field)
    {
        switch (field.Type)
        {
            case FieldType.Bool: stack.Push(field.Default == "true"); break;
            case FieldType.String: stack.Push(field.Default ?? ""); break;
            case FieldType.Bytes: stack.Push(Unescape(field.Default ?? "")); break;
            case FieldType.Double or FieldType.Float:
                stack.Push(ProtoField.TryReadFloat(field.Default, out double number) ? number : 0.0);
                break;
            case FieldType.Enum:
                // Without a default of its own, proto2 takes the first value, and proto3 the zero.
                var type = state.Schema.TargetOf(field);
                int? value = type?.NumberOf(field.Default)
                    ?? (type?.Values.Count > 0 && !field.IsProto3 ? type.Values[0].Number : null);
                ValueForms.PushEnum(stack, options, type, value ?? 0);
                break;
            default:
                if (!ProtoField.TryReadInteger(field.Default, out var whole) || whole < long.MinValue || whole > ulong.MaxValue)
                    whole = 0;
                if (field.Type is FieldType.Int64 or FieldType.Sint64 or FieldType.Sfixed64 or FieldType.Uint64
                    or FieldType.Fixed64) ValueForms.PushWide(stack, options, whole);
                else stack.Push((long)whole);
                break;
        }
    }

    // A descriptor holds the default of a bytes field with C's escapes.
    private static byte[] Unescape(string text) =>
        Encoding.Latin1.GetBytes(Escape().Replace(text, escape => escape.Value[1..] switch
    {
        "n" => "\n",
        "r" => "\r",
        "t" => "\t",
        "a" => "\a",
        "b" => "\b",
        "f" => "\f",
        "v" => "\v",
        ['x', .. var hex] => ((char)Convert.ToInt32(hex, 16)).ToString(),
        [>= '0' and <= '7', ..] octal => ((char)(Convert.ToInt32(octal, 8) & 0xFF)).ToString(),
        var itself => itself,
    }));

    [GeneratedRegex(@"\\(x[0-9A-Fa-f]{1,2}|[0-7]{1,3}|.)")]
    private static partial Regex Escape();
}
