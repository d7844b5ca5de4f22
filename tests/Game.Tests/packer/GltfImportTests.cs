using System.Runtime.InteropServices;
using Engine.Assets;
using Engine.Rendering;
using Packer;

namespace Game.Tests;

/// <summary>Models as modelling tools and optimisers write them.</summary>
public sealed class GltfImportTests
{
    // The first corner of the quad has TEXCOORD_0 (1, 0) and TEXCOORD_1 (0.25, 0.5).
    private static readonly float[] Quad =
    [
        /* positions */ 0, 0, 0, 1, 0, 0, 1, 1, 0, 0, 1, 0,
        /* TEXCOORD_0 */ 1, 0, 0, 0, 0, 1, 1, 1,
        /* TEXCOORD_1 */ 0.25f, 0.5f, 0, 0, 0, 0, 0, 0,
    ];

    /// <summary>A quad of one material, whose base colour texture is written as <paramref name="textureInfo"/>.</summary>
    /// <param name="extensions">The lists of extensions, as members of the whole.</param>
    private static string Model(string textureInfo = """{ "index": 0 }""", string material = "", string image = "",
        string extensions = """ "extensionsUsed": ["KHR_texture_transform", "KHR_materials_emissive_strength"], """)
    {
        string buffer = Convert.ToBase64String(MemoryMarshal.AsBytes(Quad.AsSpan()));
        image = image is "" ? $"data:image/png;base64,{Convert.ToBase64String(ImportTests.Png(2, 2))}" : image;
        return $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }], "nodes": [{ "name": "Sign", "mesh": 0 }],
              {{extensions}}
              "meshes": [{ "name": "Board", "primitives": [{ "attributes": { "POSITION": 0, "TEXCOORD_0": 1, "TEXCOORD_1": 2 },
                "indices": 3, "material": 0 }] }],
              "materials": [{ "name": "Paint", "pbrMetallicRoughness": { "baseColorTexture": {{textureInfo}} } {{material}} }],
              "textures": [{ "source": 0 }], "images": [{ "name": "grid", "uri": "{{image}}" }],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
                { "bufferView": 1, "componentType": 5126, "count": 4, "type": "VEC2" },
                { "bufferView": 2, "componentType": 5126, "count": 4, "type": "VEC2" },
                { "bufferView": 3, "componentType": 5123, "count": 6, "type": "SCALAR" }],
              "bufferViews": [{ "buffer": 0, "byteLength": 48 }, { "buffer": 0, "byteOffset": 48, "byteLength": 32 },
                { "buffer": 0, "byteOffset": 80, "byteLength": 32 }, { "buffer": 1, "byteLength": 12 }],
              "buffers": [{ "byteLength": 112, "uri": "data:application/octet-stream;base64,{{buffer}}" },
                { "byteLength": 12, "uri": "data:application/octet-stream;base64,AAABAAIAAAACAAMA" }] }
            """;
    }

    private static MeshRenderer Boot(TestHost host, TempFolder content, string path = "resources/sign.gltf")
    {
        host.Boot(content);
        return BuiltInResources.Load<Template>(ContentFiles.WithoutExtension(path["resources/".Length..]))!.Instantiate()
            .GetComponentInChildren<MeshRenderer>()!;
    }

    // The expected corners follow KHR_texture_transform by hand: scale, then rotate (x cos + y sin, y cos - x sin), then
    // offset; then the engine's v runs upwards, 1 - v.
    [Theory]
    [InlineData("""{ "index": 0 }""", 1, 1)]
    [InlineData("""{ "index": 0, "extensions": { "KHR_texture_transform": { "scale": [4, 2], "offset": [0.5, 0.25] } } }""",
        4.5, 0.75)]
    [InlineData("""{ "index": 0, "extensions": { "KHR_texture_transform": { "rotation": 1.5707963, "scale": [2, 3] } } }""",
        0, 3)]
    [InlineData("""{ "index": 0, "texCoord": 1 }""", 0.25, 0.5)]
    [InlineData("""{ "index": 0, "extensions": { "KHR_texture_transform": { "texCoord": 1, "scale": [2, 2] } } }""", 0.5, 0)]
    public void The_main_texture_is_placed_as_its_reference_says(string textureInfo, float u, float v)
    {
        using var host = new TestHost();
        var board = Boot(host, TestContent.Folder(("resources/sign.gltf", Model(textureInfo))));

        var corner = board.Mesh!.Vertices[0];
        Assert.True(Vector2.Distance(new(u, v), corner.Uv) < 1e-5f, $"{corner.Uv}");
        Assert.True(Vector2.Distance(new(0.25f, 0.5f), corner.LightmapUv) < 1e-5f);
        Assert.NotNull(board.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Textures_are_found_beside_the_model_and_in_folders_above_it()
    {
        using var host = new TestHost();
        var content = TestContent.Folder(
            ("resources/models/cube.gltf", Model(image: "../textures/grid.png")),
            ("resources/models/crate.gltf", Model(image: "./grid%20two.png")));
        content.Write("resources/textures/grid.png", ImportTests.Png(3, 3));
        content.Write("resources/models/grid two.png", ImportTests.Png(5, 5));

        Assert.Equal(3, Boot(host, content, "resources/models/cube.gltf").SharedMaterial!.MainTexture!.Width);
        Assert.Equal(5, BuiltInResources.Load<Template>("models/crate")!.Root
            .GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.MainTexture!.Width);
    }

    [Theory]
    [InlineData("""{ "index": 0, "texCoord": 2 }""", "", "", "", "'Paint' reads its base colour through TEXCOORD_2")]
    [InlineData("""{ "index": 0 }""", "", "../../../grid.png", "", "'../../../grid.png', which is outside the content folder")]
    [InlineData("""{ "index": 0 }""", "", "/tmp/grid.png", "", "outside the content folder")]
    [InlineData("""{ "index": 0 }""", "", "data:image/webp;base64,UklGRiQAAABXRUJQVlA4IBgAAAAwAQCdASoBAAEAAQAcJaQAA3AA/v3AgAA=",
        "", "The texture 0 ('grid') of the material 'Paint': This is a WebP picture")]
    [InlineData("""{ "index": 0 }""", "", "", """ "extensionsRequired": ["KHR_draco_mesh_compression"], """, "Draco-compressed")]
    [InlineData("""{ "index": 0 }""", "", "", """ "extensionsRequired": ["EXT_meshopt_compression"], """, "gltfpack without -c")]
    [InlineData("""{ "index": 0 }""", "", "", """ "extensionsUsed": ["EXT_mesh_gpu_instancing"], """, "only one would show")]
    public void A_model_that_cannot_be_drawn_as_made_is_refused_with_what_to_export(
        string textureInfo, string material, string image, string extensions, string expected)
    {
        var errors = TestContent.PackErrors(("resources/sign.gltf", extensions is ""
            ? Model(textureInfo, material, image)
            : Model(textureInfo, material, image, extensions)));
        Assert.StartsWith("resources/sign.gltf", Assert.Single(errors));
        Assert.Contains(expected, errors[0]);
    }

    [Fact]
    public void Emission_is_its_factor_times_its_strength_and_adds_in_linear_space()
    {
        using var host = new TestHost();
        var board = Boot(host, TestContent.Folder(("resources/sign.gltf", Model(material: """
            , "emissiveFactor": [1, 0.25, 0], "extensions": { "KHR_materials_emissive_strength": { "emissiveStrength": 2 } }
            """))));

        // 2, 0.5 and 0 into gamma space: 1.055 x^(1/2.4) - 0.055, not clamped at white.
        var glow = board.SharedMaterial!.GetVector("_EmissionColor");
        Assert.True(Vector3.Distance(new(1.3532f, 0.7354f, 0f), new(glow.X, glow.Y, glow.Z)) < 1e-3f, $"{glow}");
        Assert.True(board.SharedMaterial.IsKeywordEnabled("LINEAR_EMISSION"));
    }
}
