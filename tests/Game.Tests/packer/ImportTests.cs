/*
 * Checks how glTF models, the options files beside models and pictures, and the pictures of an
 * atlas come through packing and loading. Each test builds a small content folder, then either
 * boots a TestHost on it and inspects the loaded objects, or calls ContentPacker.Pack and reads
 * the errors it returns. Png and TriangleWithClips make the input files in code. Other test
 * classes call Png too, so a change to its row order or colour format reaches them.
 */
using Engine.Assets;
using Engine.Rendering;
using Packer;
using StbImageWriteSharp;

namespace Game.Tests;

public sealed class ImportTests
{
    private static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>A PNG whose top row has one colour and the rest another.</summary>
    internal static byte[] Png(int width, int height, Color32 top = default, Color32 rest = default)
    {
        // A PNG stores its top row first, so the indexes below width are that row. At 5 x 9,
        // indexes 0 to 4 get top and 5 to 44 get rest.
        Color32[] pixels = [.. Enumerable.Range(0, width * height).Select(i => i < width ? top : rest)];
        using var stream = new MemoryStream();
        // The memory is reinterpreted, not converted, so Color32 has to be four bytes in the order
        // red, green, blue, alpha that the writer is told of below.
        byte[] bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A glTF model of one triangle on one node, with clips of a second that each move it.</summary>
    internal static string TriangleWithClips(string node, string? material, params string[] clips)
    {
        // Order and count must match the buffer views below: 9 floats of corners fill bytes 0 to
        // 35, 2 times bytes 36 to 43 and 2 positions bytes 44 to 67, 68 in all. Adding a number
        // means changing offsets, lengths and counts too.
        float[] numbers = [0, 0, 0, 1, 0, 0, 0, 1, 0, /* times */ 0, 1, /* positions */ 0, 0, 0, 0, 1, 0];
        string buffer = Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers.AsSpan()));
        // The clips differ in name alone: they share accessors 1 and 2, which move the node from
        // (0, 0, 0) to (0, 1, 0).
        var animations = clips.Select(clip => $$"""
            { "name": "{{clip}}", "samplers": [{ "input": 1, "output": 2 }],
              "channels": [{ "sampler": 0, "target": { "node": 0, "path": "translation" } }] }
            """);
        // Each piece brings its own comma, one at its end and one at its start, so the JSON stays
        // valid when a null material leaves both out. They come and go together, because the
        // primitive's 0 is an index into the list.
        var (materials, used) = material is null ? ("", "") : ($$"""
            "materials": [{ "name": "{{material}}" }],
            """, """, "material": 0""");
        return $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }], "nodes": [{ "name": "{{node}}", "mesh": 0 }],
              "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }{{used}} }] }],
              {{materials}}
              "animations": [{{string.Join(", ", animations)}}],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
                { "bufferView": 1, "componentType": 5126, "count": 2, "type": "SCALAR", "min": [0], "max": [1] },
                { "bufferView": 2, "componentType": 5126, "count": 2, "type": "VEC3" }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 8 },
                { "buffer": 0, "byteOffset": 44, "byteLength": 24 }],
              "buffers": [{ "byteLength": 68, "uri": "data:application/octet-stream;base64,{{buffer}}" }] }
            """;
    }

    [Fact]
    public void A_gltf_model_is_mirrored_into_the_engines_space_and_still_faces_outwards()
    {
        // One triangle facing +z, anticlockwise as glTF has it, on a node that is moved to +x and turned a quarter about y.
        float[] corners = [0, 0, 0, 1, 0, 0, 0, 1, 0];
        string buffer = Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(corners.AsSpan()));
        using var host = new TestHost().Boot(("resources/sign.gltf", $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }],
              "nodes": [{ "name": "Board", "mesh": 0, "translation": [5, 0, 0], "rotation": [0, 0.70710678, 0, 0.70710678] }],
              "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }, "material": 0 }] }],
              "materials": [{ "pbrMetallicRoughness": { "baseColorFactor": [0.2159, 0, 1, 1] } }],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }],
              "buffers": [{ "byteLength": 36, "uri": "data:application/octet-stream;base64,{{buffer}}" }] }
            """));

        var board = BuiltInResources.Load<Template>("sign")!.Instantiate().GetComponentInChildren<MeshRenderer>()!;

        // In glTF's space the second corner ends at (5, 0, -1) and the face looks along +x.
        var corner = board.Mesh!.Vertices[1];
        // The quarter turn takes (1, 0, 0) to (0, 0, -1), the node's move makes that (5, 0, -1),
        // and mirroring x gives (-5, 0, -1). The tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(new(-5, 0, -1), board.Transform.TransformPoint(corner.Position)) < 1e-5f);
        // The model has no normals, so this one must be worked out from the triangle's winding.
        // Mirroring reverses a winding, which is why the direction is checked as well as the
        // place.
        Assert.True(Vector3.Distance(new(-1, 0, 0), board.Transform.TransformDirection(corner.Normal)) < 1e-5f);
        // glTF gives this factor in linear light: 0.2159 is about 0.502 in sRGB, and 0.502 x 255
        // rounds to 128. 0 and 1 are the same in both.
        Assert.Equal(new Color32(128, 0, 255), (Color32)board.SharedMaterial!.Color);
    }

    /// <summary>
    /// A comment line is put before the options, so an expected line is one more than the place in
    /// the string: 'Pant' stands on the string's fourth line and is reported at 5. The border fails
    /// as 3 and 3 from opposite sides need 6 of 4 pixels. The last case has options for a
    /// default.png that is never written, and still gets only the complaint about 'wrap'.
    /// </summary>
    [Theory]
    [InlineData("models/boat.gltf.json",
        "{\n  \"materials\": {\n    \"Paint\": \"materials/red\",\n    \"Pant\": \"materials/red\" } }",
        5, "'Pant' is no material of models/boat.gltf. Did you mean 'Paint'?")]
    [InlineData("models/boat.gltf.json", "{ \"loopingClips\": [\n  \"Row\",\n  \"Sial\"] }",
        4, "'Sial' is no clip of models/boat.gltf. Did you mean 'Sail'? Valid: Row, Sail.")]
    [InlineData("textures/flag.png.json", "{\n  \"border\": [3, 0, 3, 0] }",
        3, "The border does not fit into the picture's 4 x 4")]
    [InlineData("atlas/ui/flag.png.json", "{ \"pivot\": [0, 0],\n  \"filter\": \"Point\" }", 3, "'filter' cannot be set")]
    [InlineData("atlas/ui/default.png.json", "{\n  \"wrap\": \"Repeat\" }", 3, "'wrap' cannot be set")]
    public void A_fault_of_import_options_is_named_at_its_line(string path, string options, int line, string expected)
    {
        var content = TestContent.Folder((path, "// line 1\n" + options), ("materials/red.json", """{ "type": "Material" }"""),
            ("models/boat.gltf", TriangleWithClips("Hull", "Paint", "Row", "Sail")));
        content.Write("textures/flag.png", Png(4, 4));
        content.Write("atlas/ui/flag.png", Png(4, 4));

        var errors = ContentPacker.Pack(content.Path, TestContent.Folder()["game.zip"]);

        // Single also demands that the rest of the folder packs without complaint, so the files
        // that the cases share must stay free of faults.
        Assert.StartsWith($"{path}:{line}: ", Assert.Single(errors));
        Assert.Contains(expected, errors[0]);
    }

    [Fact]
    public void The_sprites_of_an_atlas_share_a_texture_and_keep_their_pixels_and_borders()
    {
        var content = TestContent.Folder(("atlas/ui/tall.png.json", """{ "border": [1, 2, 3, 4] }"""));
        // The tall picture and the wide ones have their colours swapped, so a sprite cut from a
        // neighbour's place or upside down fails the pixel check.
        content.Write("atlas/ui/tall.png", Png(5, 9, Red, Blue));
        for (int i = 0; i < 6; i++) content.Write($"atlas/ui/wide{i}.png", Png(11, 3, Blue, Red));
        using var host = new TestHost().Boot(content).WithResources();
        var shared = CommonResMgr.Instance!;

        shared.LoadAtlas("ui");
        // Frames are run until one sprite can be found; from then on the test takes the whole
        // atlas as loaded.
        host.StepUntil(() => shared.GetSprite("tall") is not null);

        var tall = shared.GetSprite("tall")!;
        Assert.Equal((new Vector2(5, 9), new Vector4(1, 2, 3, 4)), (tall.Rect.Size, tall.Border));
        AssertPixels(tall, Red, Blue);
        for (int i = 0; i < 6; i++) AssertPixels(shared.GetSprite($"wide{i}")!, Blue, Red);

        // With the ring of pixels round it, which filtering reads.
        void AssertPixels(UiSprite sprite, Color32 top, Color32 rest)
        {
            Assert.Same(tall.Texture, sprite.Texture);
            // Both loops start one before the rectangle and end on its maximum, one past the last
            // pixel, so 7 x 11 pixels are read for a 5 x 9 sprite. Rows run upwards: from YMax - 1
            // on they are the top row and the ring above it, which must repeat the edge's colour.
            for (int y = (int)sprite.Rect.Y - 1; y <= sprite.Rect.YMax; y++)
                for (int x = (int)sprite.Rect.X - 1; x <= sprite.Rect.XMax; x++)
                    Assert.Equal(y >= sprite.Rect.YMax - 1 ? top : rest, sprite.Texture.GetPixel(x, y));
        }
    }
}
