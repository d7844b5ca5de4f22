/*
 * Packs small glTF models written as text and checks what the engine then draws, or which errors
 * and warnings the packer gives. Model builds a textured quad with places where a test can splice
 * in its own JSON, and Shapes builds a triangle with morph targets and a clip. Tests of the drawn
 * result put the text into a temporary content folder, boot a TestHost from it and read the mesh,
 * material or clip of the loaded template. Where warnings matter too, the same folder is packed
 * first through TestContent.PackWarnings. The offsets and byte lengths in the JSON are written by
 * hand, so they must change along with the number arrays.
 */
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
    /// <param name="sampler">The texture's sampler, if it has one.</param>
    /// <param name="more">More members of the whole.</param>
    private static string Model(string textureInfo = """{ "index": 0 }""", string material = "", string image = "",
        string extensions = """ "extensionsUsed": ["KHR_texture_transform", "KHR_materials_emissive_strength"], """,
        string sampler = "", string more = "")
    {
        // With a sampler, the text closes the textures array early and opens a samplers array,
        // whose closing bracket is the one that the template below writes after this text.
        string texture = sampler is "" ? """{ "source": 0 }""" : $$"""{ "source": 0, "sampler": 0 }], "samplers": [{{sampler}}""";
        // The 28 floats are copied as raw bytes, 112 in all: 48 of positions, then 32 for each set
        // of texture coordinates. The buffer views below cut them at 48 and 80.
        string buffer = Convert.ToBase64String(MemoryMarshal.AsBytes(Quad.AsSpan()));
        // Without an image of its own the model carries a 2 x 2 picture inside itself, so a test
        // needs no second file.
        image = image is "" ? $"data:image/png;base64,{Convert.ToBase64String(ImportTests.Png(2, 2))}" : image;
        // The texture reference stands inside pbrMetallicRoughness and the material text after it,
        // so a caller can add members at either level. The material text must begin with a comma,
        // while the texts for extensions and for more members must end with one. The indices are
        // six 16-bit numbers, 12 bytes, for two triangles.
        return $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }], "nodes": [{ "name": "Sign", "mesh": 0 }],
              {{extensions}}
              "meshes": [{ "name": "Board", "primitives": [{ "attributes": { "POSITION": 0, "TEXCOORD_0": 1, "TEXCOORD_1": 2 },
                "indices": 3, "material": 0 }] }],
              "materials": [{ "name": "Paint", "pbrMetallicRoughness": { "baseColorTexture": {{textureInfo}} } {{material}} }],
              "textures": [{{texture}}], "images": [{ "name": "grid", "uri": "{{image}}" }], {{more}}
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

    /// <summary>
    /// Boots the host from the folder and returns the renderer of a new instance of the model. The
    /// path must begin with "resources/", because that many characters are cut off:
    /// "resources/sign.gltf" is loaded as "sign".
    /// </summary>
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
        // In the rotated case (1, 0) is scaled to (2, 0), and a quarter turn makes it (0, -2); as
        // v is then 1 - v, the corner ends at (0, 3). In the last case the texCoord inside the
        // extension picks the second set: (0.25, 0.5) doubled is (0.5, 1), which ends at (0.5, 0).
        var board = Boot(host, TestContent.Folder(("resources/sign.gltf", Model(textureInfo))));

        var corner = board.Mesh!.Vertices[0];
        Assert.True(Vector2.Distance(new(u, v), corner.Uv) < 1e-5f, $"{corner.Uv}");
        // The second set keeps its own place whatever the main texture's reference does to the
        // first: neither scale nor rotation may leak into it.
        Assert.True(Vector2.Distance(new(0.25f, 0.5f), corner.LightmapUv) < 1e-5f);
        Assert.NotNull(board.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Textures_are_found_beside_the_model_and_in_folders_above_it()
    {
        using var host = new TestHost();
        // Image paths count from the model's own folder, one climbing out of it and one holding an
        // escaped space, which must be decoded to find "grid two.png".
        var content = TestContent.Folder(
            ("resources/models/cube.gltf", Model(image: "../textures/grid.png")),
            ("resources/models/crate.gltf", Model(image: "./grid%20two.png")));
        // The pictures differ in size, so that the width read below tells which file was found.
        content.Write("resources/textures/grid.png", ImportTests.Png(3, 3));
        content.Write("resources/models/grid two.png", ImportTests.Png(5, 5));

        // This call boots the host with both models, so the crate below is loaded without booting
        // again, straight from its template's root.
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
        // An empty text here means "keep the default list". Passed on as it is, it would replace
        // Model's default and leave the model with no extension list at all.
        var errors = TestContent.PackErrors(("resources/sign.gltf", extensions is ""
            ? Model(textureInfo, material, image)
            : Model(textureInfo, material, image, extensions)));
        // A model that is refused gives one error, not a further one for each thing that hangs on
        // it.
        Assert.StartsWith("resources/sign.gltf", Assert.Single(errors));
        Assert.Contains(expected, errors[0]);
    }

    [Fact]
    public void Emission_is_its_factor_times_its_strength_and_adds_in_linear_space()
    {
        // The strength of 2 makes the factors 2, 0.5 and 0, brighter than white in the first
        // channel, so a clamp anywhere on the way would show as 1 instead of 1.3532.
        using var host = new TestHost();
        var board = Boot(host, TestContent.Folder(("resources/sign.gltf", Model(material: """
            , "emissiveFactor": [1, 0.25, 0], "extensions": { "KHR_materials_emissive_strength": { "emissiveStrength": 2 } }
            """))));

        // 2, 0.5 and 0 into gamma space: 1.055 x^(1/2.4) - 0.055, not clamped at white.
        var glow = board.SharedMaterial!.GetVector("_EmissionColor");
        // Black stays 0, although the formula above would give -0.055 there: the sRGB curve is a
        // straight line through zero near black. The vector's fourth component is not compared.
        Assert.True(Vector3.Distance(new(1.3532f, 0.7354f, 0f), new(glow.X, glow.Y, glow.Z)) < 1e-3f, $"{glow}");
        // The colour is stored in gamma space, so the material also needs this keyword for the
        // emission to be added in linear space.
        Assert.True(board.SharedMaterial.IsKeywordEnabled("LINEAR_EMISSION"));
    }

    /// <summary>
    /// The first two cases are each other's mirror, so an importer that swapped the axes or used
    /// one mode for both would fail. S becomes U and T becomes V.
    /// </summary>
    [Theory]
    [InlineData(33071, 10497, TextureWrap.Clamp, TextureWrap.Repeat)]
    [InlineData(10497, 33071, TextureWrap.Repeat, TextureWrap.Clamp)]
    [InlineData(33648, 10497, TextureWrap.Mirror, TextureWrap.Repeat)]
    public void Each_axis_of_a_sampler_keeps_its_own_wrap_mode(int s, int t, TextureWrap u, TextureWrap v)
    {
        using var host = new TestHost();
        var board = Boot(host, TestContent.Folder(
            ("resources/sign.gltf", Model(sampler: $$"""{ "wrapS": {{s}}, "wrapT": {{t}} }"""))));
        var texture = board.SharedMaterial!.MainTexture!;
        Assert.Equal((u, v), (texture.WrapU, texture.WrapV));
    }

    [Fact]
    public void Emission_and_normal_maps_and_metal_are_drawn_and_a_texture_placed_otherwise_is_warned_of()
    {
        // The texture reference is used to add more members to pbrMetallicRoughness: its text
        // closes the base colour's object and goes on with the metallic factor and texture.
        using var host = new TestHost();
        // The occlusion texture reads the second set, which no other does.
        var content = TestContent.Folder(("resources/sign.gltf", Model(
            textureInfo: """{ "index": 0 }, "metallicFactor": 1, "metallicRoughnessTexture": { "index": 0 }""",
            material: """
                , "emissiveFactor": [1, 1, 1], "emissiveTexture": { "index": 0 }, "normalTexture": { "index": 0, "scale": 0.5 }
                , "occlusionTexture": { "index": 0, "texCoord": 1 }
                """)));
        var warnings = TestContent.PackWarnings(content);
        var paint = Boot(host, content).SharedMaterial!;

        // The emission and normal textures read the same set, in the same place, as the base
        // colour, so they are kept as maps.
        Assert.NotNull(paint.GetTexture("_EmissionMap"));
        Assert.NotNull(paint.GetTexture("_BumpMap"));
        // The metallic factor of 1 survives even though the texture that would vary it is dropped.
        Assert.Equal((0.5f, 1f), (paint.GetFloat("_BumpScale"), paint.GetFloat("_Metallic")));
        Assert.True(paint.IsKeywordEnabled("METALLIC"));
        // The exact count matters: it proves that the emission and normal maps, which are drawn,
        // bring no warning.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.StartsWith("resources/sign.gltf: The material 'Paint'", warning));
        Assert.Contains(warnings, warning => warning.Contains("metallic-roughness texture is left out"));
        Assert.Contains(warnings, warning => warning.Contains("occlusion texture is left out"));
    }

    [Fact]
    public void An_emission_texture_placed_otherwise_glows_in_its_mean_colour_and_the_warning_says_so()
    {
        using var host = new TestHost();
        // Both colours given to the picture are the same grey, so its mean is that grey and cannot
        // come out black.
        var grey = new Color32(128, 128, 128, 255);
        var content = TestContent.Folder(("resources/sign.gltf", Model(
            material: """, "emissiveFactor": [1, 1, 1], "emissiveTexture": { "index": 0, "texCoord": 1 }""",
            image: $"data:image/png;base64,{Convert.ToBase64String(ImportTests.Png(2, 2, grey, grey))}")));
        var warnings = TestContent.PackWarnings(content);
        var paint = Boot(host, content).SharedMaterial!;

        // With no map bound, the glow has to come from the colour alone, so that must not be zero.
        Assert.Null(paint.GetTexture("_EmissionMap"));
        Assert.NotEqual(Vector4.Zero, paint.GetVector("_EmissionColor"));
        Assert.StartsWith("resources/sign.gltf: The material 'Paint' is drawn otherwise than it was made: its emission is drawn "
            + "in one colour, the mean of its texture: it reads TEXCOORD_1", Assert.Single(warnings));
    }

    // A triangle whose first morph target lifts it by 1, and whose others are the same; the mesh's weight of the first is 0.5,
    // and the second node's 1. The clip takes the first from 0 to 1 in a second.
    private static string Shapes(int targets = 1)
    {
        // Nine floats of positions, nine of offsets and two of times make 36 + 36 + 8 = 80 bytes,
        // the length that the buffer states below.
        float[] numbers = [0, 0, 0, 1, 0, 0, 0, 1, 0, /* offsets */ 0, 1, 0, 0, 1, 0, 0, 1, 0, /* times */ 0, 1];
        string buffer = Convert.ToBase64String(MemoryMarshal.AsBytes(numbers.AsSpan()));
        // A glTF weights channel stores all the targets' weights for the first key, then all for
        // the second. Index "targets" is thus the first target's weight at the second key: for 5
        // targets, five zeros, then 1, 0, 0, 0, 0.
        float[] keys = [.. Enumerable.Range(0, 2 * targets).Select(i => i == targets ? 1f : 0f)];
        string weights = Convert.ToBase64String(MemoryMarshal.AsBytes(keys.AsSpan()));
        // Writes one weight for each target, with the given value for the first and 0 for the
        // others, as glTF wants as many weights as targets.
        string Zeros(float first) => string.Join(", ", Enumerable.Range(0, targets).Select(i => i == 0 ? first : 0f));
        // The targets share accessor 1, so more of them need no more vertex data; only the weights
        // buffer grows, by two floats or 8 bytes a target.
        string offsets = string.Join(", ", Enumerable.Repeat("""{ "POSITION": 1 }""", targets));
        return $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0, 1, 2, 3] }],
              "extensionsUsed": ["KHR_lights_punctual", "KHR_materials_clearcoat"],
              "extensions": { "KHR_lights_punctual": { "lights": [{ "type": "spot", "spot": {} }] } },
              "nodes": [{ "name": "Plain", "mesh": 0 }, { "name": "Lifted", "mesh": 0, "weights": [{{Zeros(1)}}] },
                { "name": "View", "camera": 0 }, { "name": "Lamp", "extensions": { "KHR_lights_punctual": { "light": 0 } } }],
              "cameras": [{ "type": "perspective", "perspective": { "yfov": 1, "znear": 0.1 } }],
              "meshes": [{ "name": "Leaf", "weights": [{{Zeros(0.5f)}}],
                "primitives": [{ "attributes": { "POSITION": 0 }, "targets": [{{offsets}}], "material": 0 }] }],
              "materials": [{ "name": "Lacquer", "extensions": { "KHR_materials_clearcoat": { "clearcoatFactor": 1 } } }],
              "animations": [{ "name": "Sway", "samplers": [{ "input": 2, "output": 3 }],
                "channels": [{ "sampler": 0, "target": { "node": 0, "path": "weights" } }] }],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
                { "bufferView": 1, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 1, 0], "max": [0, 1, 0] },
                { "bufferView": 2, "componentType": 5126, "count": 2, "type": "SCALAR", "min": [0], "max": [1] },
                { "bufferView": 3, "componentType": 5126, "count": {{2 * targets}}, "type": "SCALAR" }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 36 },
                { "buffer": 0, "byteOffset": 72, "byteLength": 8 }, { "buffer": 1, "byteLength": {{8 * targets}} }],
              "buffers": [{ "byteLength": 80, "uri": "data:application/octet-stream;base64,{{buffer}}" },
                { "byteLength": {{8 * targets}}, "uri": "data:application/octet-stream;base64,{{weights}}" }] }
            """;
    }

    [Fact]
    public void Morph_targets_are_drawn_at_their_weights_clips_move_them_and_what_is_left_out_is_warned_of()
    {
        using var host = new TestHost();
        var content = TestContent.Folder(("resources/leaf.gltf", Shapes()));
        var warnings = TestContent.PackWarnings(content);
        host.Boot(content);
        var leaf = BuiltInResources.Load<Template>("leaf")!.Instantiate();

        var plain = leaf.Transform.Find("Plain")!.GetComponent<MeshRenderer>()!;
        float Top(string node) => leaf.Transform.Find(node)!.GetComponent<MeshRenderer>()!.Bounds.Max.Y;
        // The triangle's top is at 1 and the target lifts it by 1 times its weight: the mesh's
        // default of 0.5 gives 1.5, and the second node's own weight of 1 overrides that and gives
        // 2. The bounds must follow the weights, or both would read the same.
        Assert.Equal((1.5f, 2f), (Top("Plain"), Top("Lifted")));
        // Setting the weights at run time must move the bounds as well, down to the bare shape and
        // back.
        plain.MorphWeights = Vector4.Zero;
        Assert.Equal(1f, Top("Plain"));
        plain.MorphWeights = new(0.5f, 0f, 0f, 0f);
        Assert.Equal(1.5f, Top("Plain"));

        var sway = Assert.Single(leaf.GetComponent<Engine.Animation.AnimationPlayer>()!.Clips!).Curves;
        var curve = Assert.Single(sway);
        // The channel's target is node 0, so the curve's path is that node's name, and the first
        // target's weight is the X of the renderer's vector.
        Assert.Equal(("Plain", "MeshRenderer", "MorphWeights.X"), (curve.Path, curve.Component, curve.Member));
        // The sampler names no interpolation, for which glTF's default is linear, so a quarter of
        // a second gives 0.25.
        Assert.Equal((0f, 0.25f, 1f), (curve.Curve.Evaluate(0f), curve.Curve.Evaluate(0.25f), curve.Curve.Evaluate(1f)));

        string[] expected =
        [
            "The node 'View' holds a camera, which is left out", "The node 'Lamp' holds a spot light, which is left out",
            "The material 'Lacquer' is drawn otherwise than it was made: its KHR_materials_clearcoat is left out",
        ];
        // The equal count, along with a match for each expected start, rules out any further
        // warning.
        Assert.Equal(expected.Length, warnings.Count);
        Assert.All(expected, part => Assert.Contains(warnings, warning => warning.StartsWith("resources/leaf.gltf: " + part)));
    }

    [Fact]
    public void A_clip_that_moves_more_morph_targets_than_a_renderer_blends_is_warned_of_and_the_shape_kept()
    {
        using var host = new TestHost();
        // MorphWeights is a Vector4 and so holds four weights; five targets are the smallest
        // number that does not fit.
        var content = TestContent.Folder(("resources/leaf.gltf", Shapes(targets: 5)));
        var warnings = TestContent.PackWarnings(content);
        host.Boot(content);
        var plain = BuiltInResources.Load<Template>("leaf")!.Instantiate().Transform.Find("Plain")!.GetComponent<MeshRenderer>()!;

        // The shape stays at the mesh's exported weight of 0.5, so the top is at 1 + 0.5, although
        // the clip is not carried over.
        Assert.Equal(1.5f, plain.Bounds.Max.Y);
        Assert.Contains(warnings, warning => warning.StartsWith("resources/leaf.gltf: The clip 'Sway' moves the morph targets "
            + "(shape keys) of the mesh 'Leaf', which keep the weights that the mesh was exported with"));
    }

    // A picture of 64 x 64 holds 16 KB of pixels. The model samples with mipmaps and repeats.
    [Theory]
    [InlineData("", 1)]
    [InlineData("""{ "wrap": "Clamp" }""", 2)]
    public void A_picture_that_a_model_and_a_bundle_share_is_stored_once_if_both_sample_it_alike(string options, int copies)
    {
        // The picture is reached by two ways, through the model and as content of its own folder.
        // The model gives no sampler, which in glTF means repeat on both axes, so the Clamp option
        // makes the two samplings differ and forces a second copy.
        var content = TestContent.Folder(("sceneitem/crate.gltf", Model(image: "../textures/grid.png")));
        content.Write("textures/grid.png", ImportTests.Png(64, 64));
        if (options is not "") content.Write("textures/grid.png.json", options);
        // The package goes into a temporary folder of its own, apart from the content being
        // packed.
        string package = TestContent.Folder()["game.zip"];

        var warnings = TestContent.PackWarnings(content, package);
        using var zip = System.IO.Compression.ZipFile.OpenRead(package);
        // Entry lengths are sizes before compression, so the sum counts copies however well the
        // picture compresses. A copy is 64 x 64 x 4 = 16384 bytes; the further 4096 leave room for
        // everything else in the package, yet are too few to hide another copy.
        Assert.InRange(zip.Entries.Sum(entry => entry.Length), copies * 16384, copies * 16384 + 4096);
        // One copy brings no warning and two bring one, so the extra storage is never silent.
        Assert.Equal(copies - 1, warnings.Count);
        Assert.All(warnings, warning => Assert.Contains("The picture textures/grid.png is stored twice", warning));
    }
}
