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

    /// <summary>
    /// Which set of texture coordinates a primitive of the material gives the main texture, and how glTF moves them there.
    /// </summary>
    /// <exception cref="ContentException">The material reads a set that the engine has no place for.</exception>
    public (int Set, Matrix3x2 Transform) MainUvOf(Gltf.Material? source)
    {
        // A material of the content in its place has its own tiling, so the model's does not apply.
        if (source is null || options.Materials.ContainsKey(source.Name ?? "")
            || source.FindChannel("BaseColor") is not { Texture: not null } color)
            return (0, Matrix3x2.Identity);

        var transform = color.TextureTransform;
        int set = transform?.TextureCoordinateOverride ?? color.TextureCoordinate;
        if (set > 1)
            throw file.Fault($"The material '{NameOf(source)}' reads its base colour through TEXCOORD_{set}, and only "
                + "TEXCOORD_0 and TEXCOORD_1 can be drawn. Give the texture the first or second UV map.");
        return (set, transform?.Matrix ?? Matrix3x2.Identity);
    }

    public Material Of(Gltf.Material? source) => source is null
        ? DefaultMaterials.Lit
        : materials[source.LogicalIndex] ??= options.Materials.GetValueOrDefault(source.Name ?? "") ?? file.Add(Convert(source));

    private Material Convert(Gltf.Material source)
    {
        string shader = (source.Unlit ? "Unlit" : "Lit") + (source.Alpha == Gltf.AlphaMode.BLEND ? "Transparent" : "");
        var material = new Material((Shader)EngineAssets.Find(shader)!)
        {
            Name = NameOf(source),
            DoubleSided = source.DoubleSided,
        };
        if (source.FindChannel("BaseColor") is { } color)
        {
            material.Color = GltfSpace.ConvertColor(color.Color);
            if (color.Texture is { } texture)
                material.MainTexture = TextureOf(source, texture);
        }
        if (EmissionOf(source) is var glow && glow != Vector3.Zero)
        {
            material.SetColor("_EmissionColor", GltfSpace.ConvertLight(glow));
            material.SetKeyword("LINEAR_EMISSION", true);
        }
        if (source.FindChannel("MetallicRoughness")?.GetFactor("RoughnessFactor") is < 1f and var roughness)
            material.SetFloat("_Glossiness", 1f - roughness);
        if (source.Alpha == Gltf.AlphaMode.MASK)
        {
            material.SetKeyword("ALPHA_CLIP", true);
            material.SetFloat("_Cutoff", source.AlphaCutoff);
        }
        return material;
    }

    private static string NameOf(Gltf.Material source) => source.Name ?? $"Material{source.LogicalIndex}";

    private Texture TextureOf(Gltf.Material user, Gltf.Texture source)
    {
        if (textures[source.LogicalIndex] is { } done) return done;
        try
        {
            return textures[source.LogicalIndex] = file.Add(Convert(source));
        }
        catch (InvalidDataException exception)
        {
            string image = source.PrimaryImage?.Name is { Length: > 0 } name ? $" ('{name}')" : "";
            throw file.Fault($"The texture {source.LogicalIndex}{image} of the material '{NameOf(user)}': {exception.Message}");
        }
    }

    // glTF's emission is the factor times the strength times the texture, all linear. The shaders have no emission
    // texture, so a texture stands for its mean colour.
    private Vector3 EmissionOf(Gltf.Material source)
    {
        if (source.FindChannel("Emissive") is not { } glow) return Vector3.Zero;
        var emission = glow.Color.AsVector3();
        if (glow.Parameters.FirstOrDefault(parameter => parameter.Name == "EmissiveStrength")?.Value is float strength)
            emission *= strength;
        if (emission != Vector3.Zero && glow.Texture is { } texture) emission *= MeanLinearColour(TextureOf(source, texture));
        return emission;
    }

    private static Vector3 MeanLinearColour(Texture texture)
    {
        var sum = Vector3.Zero;
        foreach (var pixel in texture.Pixels)
        {
            var gamma = new Vector3(pixel.R, pixel.G, pixel.B) / 255f;
            sum += new Vector3(GltfSpace.Linear(gamma.X), GltfSpace.Linear(gamma.Y), GltfSpace.Linear(gamma.Z));
        }
        return sum / int.Max(texture.Pixels.Length, 1);
    }

    private static Texture Convert(Gltf.Texture source)
    {
        if (source.PrimaryImage is not { } image) throw new InvalidDataException("It has no picture.");
        var texture = PngImporter.Decode(image.Content.Content.ToArray());
        texture.Name = source.Name ?? image.Name ?? $"Texture{source.LogicalIndex}";
        texture.HasMipmaps = true;
        if (source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE) texture.Wrap = TextureWrap.Clamp;
        if (source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST) texture.Filter = TextureFilter.Point;
        return texture;
    }
}
