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
    private System.Text.Json.Nodes.JsonNode? json;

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
    /// The emission and normal maps are read through the same; the first of the three that the material has decides.
    /// </summary>
    /// <exception cref="ContentException">The material reads a set that the engine has no place for.</exception>
    public (int Set, Matrix3x2 Transform) MainUvOf(Gltf.Material? source)
    {
        // A material of the content in its place has its own tiling, so the model's does not apply.
        if (source is null || options.Materials.ContainsKey(source.Name ?? "")
            || TexturedChannels(source).FirstOrDefault() is not { Key: not null } main)
            return (0, Matrix3x2.Identity);

        var (set, transform) = UvOf(main);
        if (set > 1)
            throw file.Fault($"The material '{NameOf(source)}' reads its {Describe(main)} through TEXCOORD_{set}, and only "
                + "TEXCOORD_0 and TEXCOORD_1 can be drawn. Give the texture the first or second UV map.");
        return (set, transform);
    }

    public Material Of(Gltf.Material? source) => source is null
        ? DefaultMaterials.Lit
        : materials[source.LogicalIndex] ??= options.Materials.GetValueOrDefault(source.Name ?? "") ?? file.Add(Convert(source));

    private static IEnumerable<Gltf.MaterialChannel> TexturedChannels(Gltf.Material source) =>
        new[] { "BaseColor", "Emissive", "Normal" }.Select(source.FindChannel)
            .Where(channel => channel?.Texture is not null).Select(channel => channel!.Value);

    private static (int Set, Matrix3x2 Transform) UvOf(Gltf.MaterialChannel channel) =>
        (channel.TextureTransform?.TextureCoordinateOverride ?? channel.TextureCoordinate,
            channel.TextureTransform?.Matrix ?? Matrix3x2.Identity);

    private static string Describe(Gltf.MaterialChannel channel) => channel.Key switch
    {
        "BaseColor" => "base colour",
        "Emissive" => "emission",
        "Normal" => "normal map",
        "MetallicRoughness" => "metallic-roughness texture",
        "Occlusion" => "occlusion texture",
        var other => other,
    };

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
            if (source.FindChannel("Emissive") is { Texture: { } texture } emissive && Shares(source, emissive))
                material.SetTexture("_EmissionMap", TextureOf(source, texture));
        }
        if (!source.Unlit) ConvertSurface(source, material);
        if (source.Alpha == Gltf.AlphaMode.MASK)
        {
            material.SetKeyword("ALPHA_CLIP", true);
            material.SetFloat("_Cutoff", source.AlphaCutoff);
        }
        return material;
    }

    // What only light shows: roughness, metal and the normal map. An unlit material has none of them.
    private void ConvertSurface(Gltf.Material source, Material material)
    {
        if (source.FindChannel("MetallicRoughness") is { } surface)
        {
            if (surface.GetFactor("RoughnessFactor") is < 1f and var roughness) material.SetFloat("_Glossiness", 1f - roughness);
            if (surface.GetFactor("MetallicFactor") is > 0f and var metallic)
            {
                material.SetFloat("_Metallic", float.Min(metallic, 1f));
                material.SetKeyword("METALLIC", true);
            }
            if (surface.Texture is not null)
                Warn(source, $"its {Describe(surface)} is left out: it is drawn with its metallic and roughness factors "
                    + "alone. Set them to the values that the texture holds, or bake the texture into the base colour.");
        }
        if (source.FindChannel("Normal") is { Texture: { } bumps } normal && Shares(source, normal))
        {
            material.SetTexture("_BumpMap", TextureOf(source, bumps, colour: false));
            if (normal.GetFactor("NormalScale") is var scale && scale != 1f) material.SetFloat("_BumpScale", scale);
        }
        if (source.FindChannel("Occlusion") is { Texture: not null } occlusion)
            Warn(source, $"its {Describe(occlusion)} is left out. Bake the ambient occlusion into the base colour, or into a "
                + "lightmap of the scene.");
    }

    // The shaders read every texture of a material through the main texture's coordinates.
    private bool Shares(Gltf.Material source, Gltf.MaterialChannel channel)
    {
        var main = MainUvOf(source);
        var (set, transform) = UvOf(channel);
        if (set == main.Set && transform == main.Transform) return true;
        // An emission texture so placed still gives its mean colour (see EmissionOf); any other is dropped.
        string fate = channel.Key == "Emissive" ? "drawn in one colour, the mean of its texture" : "left out";
        Warn(source, $"its {Describe(channel)} is {fate}: it reads TEXCOORD_{set} or moves it otherwise than the "
            + $"{Describe(TexturedChannels(source).First())} does, and a material's textures share one placing. Give "
            + "them the same UV map and the same mapping.");
        return false;
    }

    private void Warn(Gltf.Material source, string message) =>
        file.Warn($"The material '{NameOf(source)}' is drawn otherwise than it was made: {message}");

    private static string NameOf(Gltf.Material source) => source.Name ?? $"Material{source.LogicalIndex}";

    private Texture TextureOf(Gltf.Material user, Gltf.Texture source, bool colour = true)
    {
        if (textures[source.LogicalIndex] is { } done) return done;
        try
        {
            return textures[source.LogicalIndex] = SharedPicture(source) ?? file.Add(Convert(source, colour));
        }
        catch (InvalidDataException exception)
        {
            string image = source.PrimaryImage?.Name is { Length: > 0 } name ? $" ('{name}')" : "";
            throw file.Fault($"The texture {source.LogicalIndex}{image} of the material '{NameOf(user)}': {exception.Message}");
        }
    }

    // glTF's emission is the factor times the strength times the texture, all linear. A texture that cannot be read through
    // the main coordinates stands for its mean colour.
    private Vector3 EmissionOf(Gltf.Material source)
    {
        if (source.FindChannel("Emissive") is not { } glow) return Vector3.Zero;
        var emission = glow.Color.AsVector3();
        if (glow.Parameters.FirstOrDefault(parameter => parameter.Name == "EmissiveStrength")?.Value is float strength)
            emission *= strength;
        if (emission != Vector3.Zero && glow.Texture is { } texture && UvOf(glow) != MainUvOf(source))
            emission *= MeanLinearColour(TextureOf(source, texture));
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

    private static TextureWrap WrapOf(Gltf.TextureWrapMode wrap) => wrap switch
    {
        Gltf.TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
        Gltf.TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
        _ => TextureWrap.Repeat,
    };

    /// <summary>
    /// The texture of the content's own picture file that the model's texture is, so that a picture that a bundle holds
    /// is stored once. Null for a picture inside the model, or one that the model samples otherwise than the picture's
    /// options do, which is then stored twice, with a warning.
    /// </summary>
    private Texture? SharedPicture(Gltf.Texture source)
    {
        if (source.PrimaryImage is not { } image
            || (json ??= GltfExtensions.JsonOf(file.Bytes))?["images"]?[image.LogicalIndex]?["uri"]?.ToString() is not { } uri
            || uri.StartsWith("data:", StringComparison.Ordinal)
            || ContentFiles.Resolve(file.Path, Uri.UnescapeDataString(uri)) is not { } path
            || !PictureImporter.IsPicture(path) || ContentFiles.IsUnder(path, BundleStep.AtlasFolder)
            || !file.Pack.Files.Exists(path))
            return null;

        var picture = file.Pack.Library.Find<Texture>(path, new(file.Path));
        var (wrapU, wrapV, filter) = source.Sampler is { } sampler
            ? (WrapOf(sampler.WrapS), WrapOf(sampler.WrapT),
                sampler.MagFilter == Gltf.TextureInterpolationFilter.NEAREST ? TextureFilter.Point : TextureFilter.Linear)
            : (TextureWrap.Repeat, TextureWrap.Repeat, TextureFilter.Linear);
        if ((picture.WrapU, picture.WrapV, picture.Filter, picture.HasMipmaps) == (wrapU, wrapV, filter, true)) return picture;
        // A picture elsewhere is stored only where it is used.
        if (ContentFiles.IsUnder(path, FrameWork.ResObjUtil.FolderOf(FrameWork.EObjType.TEXTURE)))
                file.Warn($"The picture {path} is stored twice: the model samples it with wrap {wrapU} x {wrapV}, filter "
                + $"{filter} and mipmaps, and its own options give wrap {picture.WrapU} x {picture.WrapV}, filter "
                + $"{picture.Filter}{(picture.HasMipmaps ? " and mipmaps" : ", no mipmaps")}. Set the same in {path}.json, or "
                + "move the picture out of the bundle's folder.");
        return null;
    }

    // A normal map holds directions, not colours, so a colour profile is not followed.
    private Texture Convert(Gltf.Texture source, bool colour)
    {
        if (source.PrimaryImage is not { } image) throw new InvalidDataException("It has no picture.");
        var texture = PictureImporter.Decode(image.Content.Content.ToArray(), colour ? file.Warn : null, colour);
        texture.Name = source.Name ?? image.Name ?? $"Texture{source.LogicalIndex}";
        texture.HasMipmaps = true;
        if (source.Sampler is { } sampler) (texture.WrapU, texture.WrapV) = (WrapOf(sampler.WrapS), WrapOf(sampler.WrapT));
        if (source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST) texture.Filter = TextureFilter.Point;
        return texture;
    }
}
