namespace Engine.Rendering;

public sealed partial class Material
{
    private bool isSummarised;
    private Summary summary;

    /// <summary>What drawing needs of it for every object, worked out once per change.</summary>
    /// <param name="BatchKey">Equal for materials that differ at most in "_Color", which travels with each instance.</param>
    internal readonly record struct Summary(ulong BatchKey, ulong Variant, Vector4 Color, bool HasMainTexture, bool ClipsAlpha);

    internal ref readonly Summary ForDrawing
    {
        get
        {
            if (!isSummarised) (summary, isSummarised) = (Summarise(), true);
            return ref summary;
        }
    }

    // A lit shader lights the backs of such a material's faces as faces of their own.
    private const string DoubleSidedKeyword = "DOUBLE_SIDED";

    private void MarkChanged() => isSummarised = false;

    // Sums, so that the order in which the properties were set does not matter.
    private Summary Summarise()
    {
        ulong variant = 0;
        foreach (string keyword in keywords) variant |= Shader.BitOf(keyword);
        foreach (var (id, _) in textures) variant |= Shader.BitOfTexture(id);
        if (DoubleSided) variant |= Shader.BitOf(DoubleSidedKeyword);

        ulong key = Hashing.Mix(Hashing.Mix(Shader.InstanceId, DoubleSided ? 1 : 0), variant);
        foreach (var (id, texture) in textures) key += Hashing.Mix(id.Number, texture.InstanceId);
        foreach (var (id, value) in values)
            if (Shader.ValueProperties.ContainsKey(id)) key += Hashing.Mix(id.Number, value);
        bool clipsAlpha = (variant & Shader.VariantOf(ShaderFeatures.AlphaClip)) != 0;
        return new(key, variant, GetVector(PropertyId.Color), textures.ContainsKey(PropertyId.MainTexture), clipsAlpha);
    }
}
