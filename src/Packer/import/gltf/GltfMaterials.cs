using Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Packer;

/// <summary>The nearest that the engine's shaders come to the materials of one model.</summary>
internal sealed class GltfMaterials
{
    private readonly ImportContext file;
    private readonly GltfOptions options;
    private readonly Material?[] materials;
    private readonly Texture?[] textures;

    /// <exception cref="ContentException">The options replace a material that the model does not have.</exception>
    public GltfMaterials(ImportContext file, Gltf.ModelRoot model)
    {
        (this.file, options) = (file, file.Options<GltfOptions>());
        materials = new Material?[model.LogicalMaterials.Count];
        textures = new Texture?[model.LogicalTextures.Count];

        string[] names = [.. model.LogicalMaterials.Select(source => source.Name ?? "")];
        if (options.Materials.Keys.FirstOrDefault(name => !names.Contains(name)) is { } unknown)
            throw ContentException.Unknown(file.OptionPlace(nameof(GltfOptions.Materials), unknown) ?? new(file.Path),
                $"material of {file.Path}", unknown, names.Where(name => name is not ""));
    }

    public Material Of(Gltf.Material? source) => source is null
        ? DefaultMaterials.Lit
        : materials[source.LogicalIndex] ??= options.Materials.GetValueOrDefault(source.Name ?? "") ?? file.Add(Convert(source));

    private Material Convert(Gltf.Material source)
    {
        string shader = (source.Unlit ? "Unlit" : "Lit") + (source.Alpha == Gltf.AlphaMode.BLEND ? "Transparent" : "");
        var material = new Material((Shader)EngineAssets.Find(shader)!)
        {
            Name = source.Name ?? $"Material{source.LogicalIndex}",
            DoubleSided = source.DoubleSided,
        };
        if (source.FindChannel("BaseColor") is { } color)
        {
            material.Color = GltfSpace.ConvertColor(color.Color);
            if (color.Texture is { } texture)
                material.MainTexture = textures[texture.LogicalIndex] ??= file.Add(Convert(texture));
        }
        if (source.FindChannel("Emissive") is { } glow && glow.Color.AsVector3() != Vector3.Zero)
            material.SetColor("_EmissionColor", GltfSpace.ConvertColor(glow.Color));
        if (source.FindChannel("MetallicRoughness")?.GetFactor("RoughnessFactor") is < 1f and var roughness)
            material.SetFloat("_Glossiness", 1f - roughness);
        if (source.Alpha == Gltf.AlphaMode.MASK)
        {
            material.SetKeyword("ALPHA_CLIP", true);
            material.SetFloat("_Cutoff", source.AlphaCutoff);
        }
        return material;
    }

    private static Texture Convert(Gltf.Texture source)
    {
        var texture = PngImporter.Decode(source.PrimaryImage.Content.Content.ToArray());
        texture.Name = source.Name ?? source.PrimaryImage.Name ?? $"Texture{source.LogicalIndex}";
        texture.HasMipmaps = true;
        if (source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE) texture.Wrap = TextureWrap.Clamp;
        if (source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST) texture.Filter = TextureFilter.Point;
        return texture;
    }
}
