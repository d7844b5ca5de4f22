namespace FrameWork;

public static partial class Utils
{
    private const float fInver = 1f / 255f;

    /// <summary>The colour packed as 0xRRGGBBAA.</summary>
    public static Color Parse_RGBA_Color(uint color) => Parse_RGB_Color(color >> 8) with { A = (color & 0xFF) * fInver };

    /// <summary>The opaque colour packed as 0xRRGGBB.</summary>
    public static Color Parse_RGB_Color(uint color) =>
        new((color >> 16) * fInver, (color >> 8 & 0xFF) * fInver, (color & 0xFF) * fInver);

    /// <summary>A colour packed as 0xRRGGBBAA, each component cut toward zero.</summary>
    public static uint Color_2_RGBA_Val(Color color) =>
        ToByte(color.R) << 24 | ToByte(color.G) << 16 | ToByte(color.B) << 8 | ToByte(color.A);

    // Clamped, so that an over-bright component does not spill into its neighbour.
    private static uint ToByte(float component) => (uint)(Maths.Clamp01(component) * 255f);
}
