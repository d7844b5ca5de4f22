/*
 * Checks that morph weights set on a renderer show in its bounds without touching the mesh it was
 * given. The count of live meshes tells when a separate mesh is made and when it is released.
 */
using Engine.Rendering;

namespace Engine.Tests;

public sealed class MorphTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // A quad whose first target lifts every corner by 2 and whose second moves it right by 1; the mesh holds 0.5 of the first.
    [Fact]
    public void A_renderer_shows_its_weights_of_the_targets_on_a_mesh_of_its_own_that_goes_with_it()
    {
        var quad = new Mesh { Name = "Flag" };
        // The vertices already include half of the lift, 0.5 * 2 = 1 upwards, to agree with the
        // weight of 0.5 given below.
        quad.AddVertices(
            [.. Primitives.Quad.Vertices.ToArray().Select(vertex => vertex with { Position = vertex.Position + Vector3.UnitY })]);
        quad.AddIndices(Primitives.Quad.Indices);
        Vector3[] Each(Vector3 offset) => [.. Enumerable.Repeat(offset, quad.VertexCount)];
        quad.SetMorphTargets(new MorphTarget("Lift", Each(2f * Vector3.UnitY), Each(Vector3.Zero), 0.5f),
            new MorphTarget("Shift", Each(Vector3.UnitX), Each(Vector3.Zero), 0f));
        int meshes = Mesh.LiveCount;
        var flag = Stage.Add(quad, Vector3.Zero);

        // These are the weights the mesh already holds, so no mesh of its own is needed.
        flag.MorphWeights = new(0.5f, 0f, 0f, 0f);
        Assert.Equal((new Vector3(-0.5f, 0.5f, 0f), meshes), (flag.Bounds.Min, Mesh.LiveCount));
        // Measured from the plain quad's corner at (-0.5, -0.5), full weights give x -0.5 + 1 and
        // y -0.5 + 2.
        flag.MorphWeights = new(1f, 1f, 0f, 0f);
        Assert.Equal((new Vector3(0.5f, 1.5f, 0f), meshes + 1), (flag.Bounds.Min, Mesh.LiveCount));
        Assert.Same(quad, flag.Mesh);
        flag.DestroyNow();
        Assert.Equal(meshes, Mesh.LiveCount);
    }
}
