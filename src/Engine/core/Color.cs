/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so alpha is multiplied,
 * added and interpolated like the other components. The operators do not clamp, so results may
 * leave 0..1 until a conversion to Color32 clamps them. Parsing goes the other way, from bytes
 * through Color32.
 */
using System.Globalization;

namespace Engine.Core;

/// <summary>A colour with components from 0 to 1 and straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static Color operator *(Color a, Color b) => FromVector4(a.ToVector4() * b.ToVector4());

    public static Color operator *(Color color, float factor) => FromVector4(color.ToVector4() * factor);

    public static Color operator +(Color a, Color b) => FromVector4(a.ToVector4() + b.ToVector4());

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector4(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Maths.Clamp01(t)));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        // This style admits no sign, space or 0x prefix, and eight digits just fill a uint.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        // Makes room for an opaque alpha, so both forms have red in the top byte: FF8000 becomes
        // FF8000FF.
        if (digits.Length == 6) bits = bits << 8 | 0xFF;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
