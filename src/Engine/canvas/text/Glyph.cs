namespace Engine.Canvas;

/// <summary>One shape of a font face. Without a face it draws nothing.</summary>
/// <param name="Advance">In ems.</param>
/// <param name="IsThickened">It stands in for a bold face that there is none of.</param>
internal readonly record struct Glyph(FontFace? Face, int Index, float Advance, bool IsThickened)
{
    /// <summary>Ems by which the strokes of a thickened glyph grow.</summary>
    public const float Thickening = 0.055f;
}
