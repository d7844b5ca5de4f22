using Engine.Canvas;

namespace Packer;

/// <summary>TrueType and OpenType fonts. Of a collection, the first.</summary>
internal sealed class FontImporter : IAssetImporter
{
    public IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf", ".ttc"];

    public void Import(ImportContext file) => file.Add(new Font(file.Bytes));
}
