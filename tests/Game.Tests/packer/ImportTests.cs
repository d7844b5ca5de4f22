using Engine.Assets;
using Engine.Rendering;
using StbImageWriteSharp;

namespace Game.Tests;

public sealed class ImportTests
{
    private static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>A PNG whose top row has one colour and the rest another.</summary>
    internal static byte[] Png(int width, int height, Color32 top = default, Color32 rest = default)
    {
        Color32[] pixels = [.. Enumerable.Range(0, width * height).Select(i => i < width ? top : rest)];
        using var stream = new MemoryStream();
        byte[] bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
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
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] }
              ],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }],
              "buffers": [{ "byteLength": 36, "uri": "data:application/octet-stream;base64,{{buffer}}" }] }
            """));

        var board = BuiltInResources.Load<Template>("sign")!.Instantiate().GetComponentInChildren<MeshRenderer>()!;

        // In glTF's space the second corner ends at (5, 0, -1) and the face looks along +x.
        var corner = board.Mesh!.Vertices[1];
        Assert.True(Vector3.Distance(new(-5, 0, -1), board.Transform.TransformPoint(corner.Position)) < 1e-5f);
        Assert.True(Vector3.Distance(new(-1, 0, 0), board.Transform.TransformDirection(corner.Normal)) < 1e-5f);
        Assert.Equal(new Color32(128, 0, 255), (Color32)board.SharedMaterial!.Color);
    }

    [Fact]
    public void The_sprites_of_an_atlas_share_a_texture_and_keep_their_pixels_and_borders()
    {
        var content = TestContent.Folder(("atlas/ui/tall.png.json", """{ "border": [1, 2, 3, 4] }"""));
        content.Write("atlas/ui/tall.png", Png(5, 9, Red, Blue));
        for (int i = 0; i < 6; i++) content.Write($"atlas/ui/wide{i}.png", Png(11, 3, Blue, Red));
        using var host = new TestHost().Boot(content).WithResources();
        var shared = CommonResMgr.Instance!;

        shared.LoadAtlas("ui");
        host.StepUntil(() => shared.GetSprite("tall") is not null);

        var tall = shared.GetSprite("tall")!;
        Assert.Equal((new Vector2(5, 9), new Vector4(1, 2, 3, 4)), (tall.Rect.Size, tall.Border));
        AssertPixels(tall, Red, Blue);
        for (int i = 0; i < 6; i++) AssertPixels(shared.GetSprite($"wide{i}")!, Blue, Red);

        // With the ring of pixels round it, which filtering reads.
        void AssertPixels(UiSprite sprite, Color32 top, Color32 rest)
        {
            Assert.Same(tall.Texture, sprite.Texture);
            for (int y = (int)sprite.Rect.Y - 1; y <= sprite.Rect.YMax; y++)
                for (int x = (int)sprite.Rect.X - 1; x <= sprite.Rect.XMax; x++)
                    Assert.Equal(y >= sprite.Rect.YMax - 1 ? top : rest, sprite.Texture.GetPixel(x, y));
        }
    }
}
