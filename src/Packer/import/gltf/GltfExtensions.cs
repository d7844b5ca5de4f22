using System.Buffers.Binary;
using System.Text.Json.Nodes;

namespace Packer;

/// <summary>Refuses, with what to export instead, a model that needs an extension that the packer cannot read.</summary>
internal static class GltfExtensions
{
    private const uint BinaryMagic = 0x46546C67; // "glTF"
    private const int BinaryHeaderSize = 12, ChunkHeaderSize = 8;

    private static readonly Dictionary<string, string> unreadable = new(StringComparer.Ordinal)
    {
        ["KHR_draco_mesh_compression"] =
            "its meshes are Draco-compressed. Export it without compression (in Blender: Data > Compression off)",
        ["EXT_meshopt_compression"] =
            "its buffers are meshopt-compressed. Make it again without compression (gltfpack without -c or -cc)",
        ["EXT_texture_webp"] = "its textures are WebP pictures. Export the textures as PNG or JPEG (in Blender: "
            + "Material > Images: Automatic)",
        ["KHR_texture_basisu"] = "its textures are KTX2 pictures. Export the textures as PNG or JPEG",
        ["KHR_materials_pbrSpecularGlossiness"] =
            "its materials are in the specular-glossiness form. Export them as metallic-roughness",
    };

    // These a reader may skip, but the model would then look wrong: each instance but one would be missing.
    private static readonly Dictionary<string, string> misleading = new(StringComparer.Ordinal)
    {
        ["EXT_mesh_gpu_instancing"] = "its nodes are drawn as GPU instances, of which only one would show. Make it again "
            + "without instancing (gltfpack without -mi)",
    };

    /// <exception cref="ContentException">The model requires one of them, or uses one that cannot be left out.</exception>
    public static void CheckRequired(ImportContext file)
    {
        var json = JsonOf(file.Bytes);
        foreach (var (list, refused) in new[] { ("extensionsRequired", unreadable), ("extensionsUsed", misleading) })
        {
            if (json?[list] is not JsonArray names) continue;
            foreach (var name in names.Select(node => node?.ToString() ?? ""))
            {
                if (refused.TryGetValue(name, out string? reason))
                    throw file.Fault($"This model cannot be packed: {reason}. It uses the extension {name}.");
            }
        }
    }

    // What the engine draws of a material's extensions; the rest of KHR_materials_* are left out.
    private static readonly HashSet<string> drawn = new(StringComparer.Ordinal)
    {
        "KHR_materials_emissive_strength", "KHR_materials_unlit",
    };

    /// <summary>Warns of each material's extensions that are left out, and of animations through pointers.</summary>
    public static void WarnOfUndrawn(ImportContext file)
    {
        var json = JsonOf(file.Bytes);
        if (json?["materials"] is JsonArray materials)
        {
            foreach (var (index, material) in materials.Index())
            {
                if (material?["extensions"] is not JsonObject extensions) continue;
                string name = material["name"]?.ToString() is { Length: > 0 } named ? named : $"Material{index}";
                foreach (var (extension, _) in extensions.Where(entry => !drawn.Contains(entry.Key)))
                    file.Warn($"The material '{name}' is drawn otherwise than it was made: its {extension} is left out. "
                        + "Leave that part of the material out in the modelling tool, or bake it into the base colour.");
            }
        }
        if (json?["extensionsUsed"] is JsonArray used && used.Any(node => node?.ToString() == "KHR_animation_pointer"))
            file.Warn("Its animations through KHR_animation_pointer are left out: only those of nodes' translation, rotation "
                + "and scale play. Animate those instead.");
    }

    /// <summary>The JSON of a .gltf file or of a .glb file's first chunk; null where it has none that parses.</summary>
    internal static JsonNode? JsonOf(byte[] file)
    {
        ReadOnlySpan<byte> json = file;
        if (file.Length >= BinaryHeaderSize + ChunkHeaderSize && BinaryPrimitives.ReadUInt32LittleEndian(file) == BinaryMagic)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(BinaryHeaderSize));
            json = file.AsSpan(BinaryHeaderSize + ChunkHeaderSize);
            if (length >= 0 && length < json.Length) json = json[..length];
        }
        try { return JsonNode.Parse(json); }
        catch (System.Text.Json.JsonException) { return null; }
    }
}
