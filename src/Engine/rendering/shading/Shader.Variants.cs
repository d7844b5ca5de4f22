using System.Text.Json;

namespace Engine.Rendering;

// A variant is a set of keywords: one bit for each that the source tests.
public sealed partial class Shader
{
    private static readonly string[] featureKeywords =
        [.. Enum.GetNames<ShaderFeatures>().Skip(1).Select(JsonNamingPolicy.SnakeCaseUpper.ConvertName)];

    private ulong[]? featureBits;
    private Dictionary<PropertyId, ulong>? textureBits;

    /// <summary>The keywords that a variant's bits stand for.</summary>
    public IEnumerable<string> KeywordsOf(ulong variant) => keywords.Where((_, bit) => (variant >> bit & 1) != 0);

    /// <summary>The bits of those keywords that its source tests; the others have none.</summary>
    public ulong VariantOf(IEnumerable<string> enabled) => enabled.Aggregate(0ul, (variant, keyword) => variant | BitOf(keyword));

    /// <summary>0 when its source never tests the keyword.</summary>
    internal ulong BitOf(string keyword) => keywords.IndexOf(keyword) is >= 0 and var bit ? 1ul << bit : 0;

    /// <summary>The bit of the keyword that says a texture is set: HAS_DetailTex for "_DetailTex".</summary>
    internal ulong BitOfTexture(PropertyId texture)
    {
        textureBits ??= TextureProperties.ToDictionary(id => id, id => BitOf("HAS" + id.Name));
        return textureBits.GetValueOrDefault(texture);
    }

    internal ulong VariantOf(ShaderFeatures features)
    {
        featureBits ??= Array.ConvertAll(featureKeywords, BitOf);
        ulong variant = 0;
        for (; features != 0; features &= features - 1) variant |= featureBits[int.TrailingZeroCount((int)features)];
        return variant;
    }
}
