using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Packer;

/// <summary>
/// A JSON value that knows its line. Each accessor throws a <see cref="ContentException"/> for a value of another kind.
/// </summary>
public sealed class JsonValue
{
    private readonly string text;
    private readonly List<JsonValue> children = [];

    private JsonValue(JsonTokenType kind, string key, string text, Place place) =>
        (Kind, Key, this.text, Place) = (kind, key, text, place);

    public Place Place { get; }

    /// <summary>Its name in the object that holds it, or in the one that holds its list.</summary>
    public string Key { get; }

    public bool IsNull => Kind == JsonTokenType.Null;
    public bool IsText => Kind == JsonTokenType.String;
    public bool IsNumber => Kind == JsonTokenType.Number;
    public bool IsList => Kind == JsonTokenType.StartArray;
    public bool IsObject => Kind == JsonTokenType.StartObject;
    public bool IsBool => Kind is JsonTokenType.True or JsonTokenType.False;

    public string Text => IsText ? text : throw Expected("a text in quotes");
    public bool Bool => IsBool ? Kind == JsonTokenType.True : throw Expected("true or false");
    public double Number => IsNumber ? double.Parse(text, CultureInfo.InvariantCulture) : throw Expected("a number");
    public float Float => float.IsFinite((float)Number) ? (float)Number : throw Expected("a smaller number");
    public IReadOnlyList<JsonValue> Items => IsList ? children : throw Expected("a list [...]");

    /// <summary>In the order written. A key may repeat.</summary>
    public IReadOnlyList<JsonValue> Members => IsObject ? children : throw Expected("an object {...}");

    /// <summary>Its items, or itself when it is no list.</summary>
    public IReadOnlyList<JsonValue> OneOrMany => IsList ? children : [this];

    /// <summary>The member with a key, or null.</summary>
    public JsonValue? this[string key] => Members.FirstOrDefault(member => member.Key == key);

    private JsonTokenType Kind { get; }

    /// <summary>Allows comments and trailing commas.</summary>
    public static JsonValue Parse(string path, ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        var parser = new Parser(path, utf8);
        try
        {
            return parser.ReadAll();
        }
        catch (JsonException exception)
        {
            string reason = exception.Message.Split(" LineNumber:")[0];
            throw new ContentException(new(path, (int)(exception.LineNumber ?? 0) + 1), $"This is not valid JSON: {reason}");
        }
    }

    /// <summary>A list of so many numbers.</summary>
    public float[] Floats(int count) =>
        IsList && children.Count == count
            ? [.. children.Select(item => item.Float)]
            : throw Expected($"a list of {count} numbers");

    public ContentException Fault(string message) => new(Place, message);

    public ContentException Expected(string what) =>
        Fault($"{(Key is "" ? "The file" : $"'{Key}'")} must be {what}, not {this}.");

    /// <summary>The fault of a key that is none of the valid ones.</summary>
    public ContentException UnknownKey(string what, IEnumerable<string> valid) =>
        ContentException.Unknown(Place, what, Key, valid);

    /// <summary>Throws for the first key that is none of the valid ones.</summary>
    public void AllowOnly(string what, params string[] valid)
    {
        if (Members.FirstOrDefault(member => !valid.Contains(member.Key)) is { } unknown) throw unknown.UnknownKey(what, valid);
    }

    public override string ToString() =>
        IsText ? $"\"{text}\"" : IsObject ? "an object" : IsList ? $"a list of {children.Count}" : text;

    private ref struct Parser(string path, ReadOnlySpan<byte> utf8)
    {
        private readonly ReadOnlySpan<byte> utf8 = utf8;
        private Utf8JsonReader reader =
            new(utf8, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 256 });
        private int line = 1, counted;

        public JsonValue ReadAll()
        {
            reader.Read();
            var value = ReadValue("");
            // Fails on anything after the value.
            reader.Read();
            return value;
        }

        private JsonValue ReadValue(string key)
        {
            line += utf8[counted..(int)reader.TokenStartIndex].Count((byte)'\n');
            counted = (int)reader.TokenStartIndex;
            var place = new Place(path, line);
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                key = reader.GetString()!;
                reader.Read();
            }

            string text = reader.TokenType == JsonTokenType.String
                ? reader.GetString()!
                : Encoding.UTF8.GetString(reader.ValueSpan);
            var value = new JsonValue(reader.TokenType, key, text, place);
            if (!value.IsList && !value.IsObject) return value;
            while (reader.Read() && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
                value.children.Add(ReadValue(key));
            return value;
        }
    }
}
