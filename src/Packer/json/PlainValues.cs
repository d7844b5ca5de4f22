/*
 * Converts JSON values into numbers, enums, vectors, colours, curves and the like, without looking
 * up objects or assets. Read chooses a converter by the target type alone, except for int, where a
 * value that is not a number is taken for a layer or a layer mask. Bounds read their two parts
 * through Read again, and a layer's number takes the same way as other integers. Layer names come
 * from Layers, which SettingsFile fills, so the settings have to be read first. Input that fits no
 * form throws a ContentException with the place in the JSON.
 */
using System.Globalization;

namespace Packer;

/// <summary>The JSON forms of numbers, vectors, colours and the other values that refer to nothing.</summary>
public static class PlainValues
{
    public static T Read<T>(JsonValue json) => (T)Read(typeof(T), json);

    /// <summary>
    /// The order of the arms matters. Types with a form of their own, such as bool, char and float,
    /// are primitives too and must come before the IsPrimitive arm. An int written as a number
    /// passes the LayerOrMask arm and ends in ReadInteger.
    /// </summary>
    public static object Read(Type type, JsonValue json) => type switch
    {
        _ when type == typeof(string) => json.Text,
        _ when type == typeof(bool) => json.Bool,
        _ when type == typeof(float) => json.Float,
        _ when type == typeof(double) => json.Number,
        _ when type == typeof(char) => json.Text is [var letter] ? letter : throw json.Expected("one character"),
        _ when type == typeof(int) && !json.IsNumber => LayerOrMask(json),
        _ when type == typeof(Vector2) => new Vector2(Axes(json, 2)),
        _ when type == typeof(Vector3) => new Vector3(Axes(json, 3)),
        _ when type == typeof(Vector4) => new Vector4(Axes(json, 4)),
        _ when type == typeof(Quaternion) => Quaternion.Euler(new Vector3(json.Floats(3))),
        _ when type == typeof(Color) => ReadColor(json),
        _ when type == typeof(Color32) => (Color32)ReadColor(json),
        _ when type == typeof(Rect) && json.Floats(4) is var sides => new Rect(sides[0], sides[1], sides[2], sides[3]),
        _ when type == typeof(Bounds) => ReadBounds(json),
        _ when type == typeof(Curve) => ReadCurve(json),
        { IsEnum: true } => ReadEnum(type, json),
        { IsPrimitive: true } => ReadInteger(type, json),
        _ => throw json.Fault($"A {type.Name} cannot be written in JSON."),
    };

    /// <summary>A layer by name or number.</summary>
    public static int ReadLayer(JsonValue json)
    {
        // Read<int> rejects a fraction before the range is checked.
        if (json.IsNumber)
            return Read<int>(json) is >= 0 and < Layers.Count and var number
                ? number
                : throw json.Expected("a layer from 0 to 31");
        // Layers without a name are left out, so empty text does not match one of them.
        var names = Enumerable.Range(0, Layers.Count).Select(Layers.NameOf).Where(name => name is not "");
        return names.Contains(json.Text)
            ? Layers.Find(json.Text)
            : throw ContentException.Unknown(json.Place, "layer", json.Text, names);
    }

    /// <summary>
    /// Reached for an int that is not written as a number. The form and the key decide the meaning:
    /// with a layer "Water" at 4, the text "Water" gives 4 under "layer" but 1 &lt;&lt; 4 = 16
    /// under "layerMask". {"except": [0, 3]} gives ~(1 | 8) = -10, which has the bits of the other
    /// layers set.
    /// </summary>
    private static int LayerOrMask(JsonValue json)
    {
        if (json.IsObject)
            return json.Members is [{ Key: "except" } excepted]
                ? ~Mask(excepted)
                : throw json.Expected("{ \"except\": [layers] }");
        bool isMask = json.Key.Contains("mask", StringComparison.OrdinalIgnoreCase)
            || json.Key.EndsWith("layers", StringComparison.OrdinalIgnoreCase);
        // The mask has to be tested first, since a key such as "layerMask" also contains "layer"
        // and would otherwise give a layer's number.
        if (json.IsList || (json.IsText && isMask)) return Mask(json);
        return json.IsText && json.Key.Contains("layer", StringComparison.OrdinalIgnoreCase)
            ? ReadLayer(json)
            : throw json.Expected("a whole number");

        static int Mask(JsonValue layers) => layers.OneOrMany.Aggregate(0, (mask, layer) => mask | 1 << ReadLayer(layer));
    }

    /// <summary>
    /// The number's text goes to the parser of the target type, which does the checking: 300 for a
    /// byte overflows and 1.5 has the wrong format. Both become a fault at the JSON's place.
    /// </summary>
    private static object ReadInteger(Type type, JsonValue json)
    {
        try
        {
            if (json.IsNumber) return Convert.ChangeType(json.ToString(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw json.Expected($"a whole number that fits {type.Name}");
        }
        throw json.Expected("a whole number");
    }

    /// <summary>
    /// One number stands for the same value on each axis, so a scale of 2 reads as (2, 2, 2).
    /// </summary>
    private static float[] Axes(JsonValue json, int count) =>
        json.IsNumber ? [.. Enumerable.Repeat(json.Float, count)] : json.Floats(count);

    private static Color ReadColor(JsonValue json) => json switch
    {
        { IsText: true } when Color.TryParse(json.Text, out var color) => color,
        { IsList: true, Items: [var r, var g, var b] } => new(r.Float, g.Float, b.Float),
        { IsList: true, Items.Count: 4 } => Color.FromVector4(new(json.Floats(4))),
        _ => throw json.Expected("a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a]"),
    };

    private static Bounds ReadBounds(JsonValue json) =>
        json is { IsList: true, Items: [var center, var size] }
            ? new(Read<Vector3>(center), Read<Vector3>(size))
            : throw json.Expected("[centre, size]");

    /// <summary>
    /// A number gives a constant curve. In a list the times must rise strictly, so two keys at one
    /// time are a fault. If the keys are all [time, value] pairs the curve is linear; a single
    /// longer key makes all of them be read as four numbers.
    /// </summary>
    private static Curve ReadCurve(JsonValue json)
    {
        if (json.IsNumber) return Curve.Constant(json.Float);
        if (json.Items.Zip(json.Items.Skip(1)).Any(pair => Time(pair.First) >= Time(pair.Second)))
            throw json.Fault($"The keys of '{json.Key}' must be in the order of their times.");
        if (json.Items.All(key => key.Items.Count == 2))
            return Curve.Linear([.. json.Items.Select(key => (key.Items[0].Float, key.Items[1].Float))]);
        return new(json.Items.Select(key => key.Floats(4)).Select(key => new CurveKey(key[0], key[1], key[2], key[3])));

        static float Time(JsonValue key) => key.Items is [var time, ..] ? time.Float : throw key.Expected("[time, value]");
    }

    private static object ReadEnum(Type type, JsonValue json)
    {
        // An enum with [Flags] takes one name or a list, whose values are joined bit by bit. For
        // other enums the JSON is taken as one item, so a list of names is not combined.
        bool isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        long bits = 0;
        foreach (var item in isFlags ? json.OneOrMany : [json])
            bits |= Convert.ToInt64(
                ReadEnumName(type, item.IsText ? item.Text : item.ToString(), item.Place), CultureInfo.InvariantCulture);
        return Enum.ToObject(type, bits);
    }

    /// <summary>
    /// TryParse also accepts digits and names joined by commas. IsDefined then refuses a result
    /// that the enum does not declare, such as "7" where no member has that value.
    /// </summary>
    internal static object ReadEnumName(Type type, string name, Place place) =>
        Enum.TryParse(type, name, ignoreCase: true, out object? value) && Enum.IsDefined(type, value)
            ? value
            : throw ContentException.Unknown(place, type.Name, name, Enum.GetNames(type));
}
