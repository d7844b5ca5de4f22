/*
 * Turns an object graph into Lua source by reflection, appending to one shared builder. Serialize
 * makes a fresh instance, SerializeValueRoot writes the outer "return" table, and SerializeValue
 * picks the form of each value. Lists, dictionaries and records go to the Write helpers, which
 * call SerializeValue again for their children. Each written value ends with a comma, which Lua
 * accepts before a closing brace. A value that is left out must append nothing, because WriteEntry
 * tells by the builder's length whether to take its key back.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace LevelEditor;

public static partial class LuaExporter
{
    public sealed class Serializer
    {
        private const BindingFlags OwnFields = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

        private readonly StringBuilder builder = new();

        public static string Serialize(object? obj)
        {
            var serializer = new Serializer();
            serializer.SerializeValueRoot(obj);
            return serializer.builder.ToString();
        }

        /// <summary>The member's Lua name; empty when it has no attribute.</summary>
        public static string GetAttributeName(MemberInfo member) => AttributeOf(member) switch
        {
            null => "",
            { useDefaultName: true } => member.Name,
            var attribute => attribute.luaName ?? "",
        };

        public static bool GetUseUniqueId(MemberInfo member) => AttributeOf(member) is { UseUniqueId: true };

        /// <summary>
        /// The number counts only when this returns true: a member without the attribute also
        /// yields 0.
        /// </summary>
        public static bool HaveNotExportInt(MemberInfo member, out int notExportInt)
        {
            var attribute = AttributeOf(member);
            notExportInt = attribute?.NotExportInt ?? 0;
            return attribute is { NotExportIntBool: true };
        }

        /// <summary>
        /// False for float, double, decimal and enums, as a boxed enum does not match its
        /// underlying type. NotExportInt therefore never hides an enum field.
        /// </summary>
        public static bool isNumber(object? value) => value is sbyte or byte or short or ushort or int or uint or long or ulong;

        /// <summary>
        /// With no field to name it, the root takes its key from its class's attribute: a class
        /// named "Stage" gives "return { Stage={ ... }, }", line breaks aside.
        /// </summary>
        public void SerializeValueRoot(object? value)
        {
            builder.Append("return {\n");
            SerializeValue(value, false, null);
            builder.Append("\n}");
        }

        /// <param name="isArray">The value is an element of a list or an entry of a dictionary.</param>
        /// <exception cref="InsufficientExecutionStackException">A record holds itself.</exception>
        public void SerializeValue(object? value, bool isArray, FieldInfo? field)
        {
            if (value is null) return;
            // A cycle then ends in an exception that can be caught, where a real stack overflow
            // would end the process.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            // A field's attribute wins over its value's type, which names only the root, elements
            // and entries. A field without an attribute gets no key, so Lua numbers its value by
            // position.
            string name = GetAttributeName((MemberInfo?)field ?? value.GetType());
            if (name == DontExport || IsLeftOut(value, field)) return;

            string key = isArray || name is "" ? "" : LuaLiterals.Key(name);
            switch (value)
            {
                case IList list:
                    builder.Append('\n').Append(key).Append("{\n");
                    WriteElements(list, byUniqueId: field is not null && GetUseUniqueId(field));
                    builder.Append("},");
                    break;
                case IDictionary dictionary when name == Ignore && !isArray:
                    WriteEntries(dictionary);
                    break;
                case IDictionary dictionary:
                    builder.Append(key).Append("{\n");
                    WriteEntries(dictionary);
                    builder.Append("},");
                    break;
                case var _ when LuaLiterals.Of(value) is { } literal:
                    builder.Append(key).Append(literal).Append(',');
                    break;
                default:
                    builder.Append(key).Append(isArray ? "{" : "{\n");
                    WriteFields(value);
                    builder.Append(isArray ? "}," : "\n},");
                    break;
            }
        }

        /// <summary>
        /// A class without its own attribute takes that of its base class, DontExport included.
        /// </summary>
        private static LuaAttribute? AttributeOf(MemberInfo member) => member.GetCustomAttribute<LuaAttribute>(inherit: true);

        // The scripts read an absent key as nil.
        private static bool IsLeftOut(object value, FieldInfo? field) => value switch
        {
            "" or false or ICollection { Count: 0 } => true,
            Vector3 point => point == NoValue,
            _ => isNumber(value) && field is not null && HaveNotExportInt(field, out int hidden)
                && Convert.ToDecimal(value) == hidden,
        };

        /// <summary>
        /// Elements left out leave no gap: "a", "", "b" becomes {"a","b",}, so "b" has index 2 in
        /// Lua.
        /// </summary>
        private void WriteElements(IList list, bool byUniqueId)
        {
            foreach (object? element in list)
            {
                if (byUniqueId && element is ObjectInfo info) WriteEntry(info.uniqueID, info);
                else SerializeValue(element, true, null);
            }
        }

        private void WriteEntries(IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary) WriteEntry(entry.Key, entry.Value);
        }

        /// <summary>
        /// For key 7 and an empty text, "[7]=" is appended, nothing follows, and the builder is cut
        /// back to its length before the key.
        /// </summary>
        private void WriteEntry(object key, object? value)
        {
            int beforeKey = builder.Length;
            int afterKey = builder.Append(LuaLiterals.Key(key)).Length;
            SerializeValue(value, true, null);
            // A key whose value is left out goes with it.
            if (builder.Length == afterKey) builder.Length = beforeKey;
        }

        private void WriteFields(object record)
        {
            // Fields of the most derived class come first, then those of each base. DeclaredOnly
            // keeps inherited fields from being written twice.
            for (var type = record.GetType(); type is not null; type = type.BaseType)
            {
                // Reflection promises no order, so sorting by token keeps the output stable.
                foreach (var field in type.GetFields(OwnFields).OrderBy(field => field.MetadataToken))
                    SerializeValue(field.GetValue(record), false, field);
            }
        }
    }
}
