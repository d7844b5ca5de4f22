using Engine.Assets;
using Engine.Rendering;
using Outpost.Art;

namespace Game.Tests;

/// <summary>The art program's meshes, as the game reads them.</summary>
public sealed class ArtMeshTests
{
    // A flat box has four corners to each of its six faces, each with the face's normal; a smooth one shares its eight
    // corners among the three faces that meet there, each normal along a diagonal, 1 / sqrt(3) on every axis.
    [Theory]
    [InlineData(false, 24, 1f)]
    [InlineData(true, 8, 0.57735f)]
    public void A_smooth_mesh_shares_each_corner_among_its_faces(bool smooth, int vertices, float normalComponent)
    {
        using var host = new TestHost();
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White);
        var model = new ModelNode("box");
        model.Add("Body", smooth ? box.Smooth() : box);
        using var content = new TempFolder();
        content.Write("resources/box.glb", GlbWriter.Write(model, []));
        host.Boot(content);

        var mesh = BuiltInResources.Load<Template>("box")!.Instantiate().GetComponentInChildren<MeshRenderer>()!.Mesh!;
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(vertices, mesh.VertexCount);
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.Abs(vertex.Normal);
            Assert.True(float.Abs(float.Max(normal.X, float.Max(normal.Y, normal.Z)) - normalComponent) < 1e-3f, $"{normal}");
            // Outwards, as the face's own.
            Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0f, $"{vertex.Normal} at {vertex.Position}");
        }
    }
}
