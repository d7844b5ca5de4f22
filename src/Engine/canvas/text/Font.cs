using Engine.Assets;

namespace Engine.Canvas;

[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, BoldAndItalic = Bold | Italic }

/// <summary>A typeface at every size. A character that it lacks comes from the fonts of the system.</summary>
public sealed class Font : Asset, IStoredAsset
{
    private static Font? system;

    private const int MostListed = 16;

    private readonly FontFace? regular, bold;

    // Main thread. Each font says only once which characters no font has, as a text in another script lacks dozens.
    private bool reportedMissing;

    /// <param name="file">A TrueType or OpenType file. Its bold style is made by thickening it.</param>
    /// <exception cref="InvalidDataException">The file is something else, or is cut short.</exception>
    public Font(ReadOnlySpan<byte> file) => regular = new(file);

    private Font(FontFace? regular, FontFace? bold) => (this.regular, this.bold) = (regular, bold);

    /// <summary>The system's sans-serif, which a text without a font is drawn in.</summary>
    public static Font Default => system.OrNull() ?? (system = OpenDefault());

    /// <summary>The font file of its regular style.</summary>
    public ReadOnlySpan<byte> File => regular is null ? [] : regular.File;

    internal float Ascent => regular?.Ascent ?? 0.8f;

    internal float LineHeight => regular?.LineHeight ?? 1f;

    /// <summary>How far the pen moves past a character, without kerning; 0 when no font has it.</summary>
    public float AdvanceOf(int codePoint, float size, FontStyle style = FontStyle.Normal) =>
        GlyphOf(codePoint, (style & FontStyle.Bold) != 0) is { Index: not 0 } glyph ? glyph.Advance * size : 0f;

    /// <summary>Logs, the first time only, the characters that neither this font nor any of the system has.</summary>
    internal void ReportMissing(IReadOnlyCollection<int> codePoints)
    {
        if (reportedMissing || codePoints.Count == 0) return;
        reportedMissing = true;
        var listed = codePoints.Distinct().Take(MostListed).ToList();
        string letters = string.Concat(listed.Select(char.ConvertFromUtf32));
        string numbers = string.Join(", ", listed.Select(codePoint => $"U+{codePoint:X4}"));
        EngineLog.Warning($"The font {(Name is "" ? "of a text" : $"'{Name}'")} lacks {letters} ({numbers}), and no font "
            + "on this system has them, so they show as boxes. Give the text a font that has them, or install one, such as "
            + "Noto Sans CJK for Chinese, Japanese and Korean.");
    }

    void IStoredAsset.Write(AssetWriter writer) => writer.WriteArray(File);

    static Asset IStoredAsset.Read(AssetReader reader) => new Font(reader.ReadArray<byte>());

    internal Glyph GlyphOf(int codePoint, bool isBold)
    {
        var face = isBold && bold is not null && bold.Find(codePoint).Index != 0 ? bold : regular;
        if (face is null || face.Find(codePoint).Index == 0) face = SystemFonts.With(codePoint) ?? face;
        if (face is null) return default;

        var (index, advance) = face.Find(codePoint);
        bool thickened = isBold && face != bold;
        return new(face, index, thickened ? advance + Glyph.Thickening : advance, thickened);
    }

    private static Font OpenDefault()
    {
        var regular = SystemFonts.Sans(bold: false);
        if (regular is null)
            EngineLog.Warning("No system font was found, so texts without a font are blank. Install DejaVu Sans.");
        return new(regular, SystemFonts.Sans(bold: true)) { Name = "System" };
    }
}
