/*
 * Checks the height that a terrain reports and the triangles it draws. Heights are compared with
 * values worked out by hand for a map of two by two pixels; the level of detail is judged by the
 * triangle count of a stepped frame.
 */
using Engine.Rendering;

namespace Engine.Tests;

public sealed class TerrainTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(110f, 220f, 13f)]
    [InlineData(105f, 210f, 9f)]
    [InlineData(107.5f, 205f, 7f)]
    [InlineData(102.5f, 215f, 7f)]
    [InlineData(500f, 500f, 13f)]
    [InlineData(float.NaN, -500f, 5f)]
    public void The_height_is_that_of_the_triangle_and_holds_beyond_the_edge(float x, float z, float height)
    {
        var map = new Texture(2, 2);
        // Only the corner at (110, 220) is raised, by 8 over the base of 5. The centre gives 5 + 8
        // * 0.5 = 9 because it lies on the diagonal edge between two triangles; blending all four
        // corners would give 7.
        map.SetPixels([Color.Black, Color.Black, Color.Black, Color.White]);
        var terrain = new SceneObject().AddComponent<Terrain>();
        (terrain.HeightMap, terrain.Size, terrain.Transform.Position) = (map, new(10f, 8f, 20f), new(100f, 5f, 200f));
        Assert.Equal(height, Terrain.Active!.SampleHeight(new(x, 0f, z)), 1e-4f);
    }

    [Fact]
    public void A_greater_pixel_error_draws_fewer_triangles_and_the_meshes_go_with_the_terrain()
    {
        Stage.AddCamera(new(0f, 20f, -60f), Vector3.Zero);
        host.Step();
        // Counted after a frame has run, so that meshes made by that frame are not taken for the
        // terrain's.
        int meshes = Mesh.LiveCount;
        var terrain = Stage.AddHills(100, 3f);
        int TrianglesAt(float pixelError)
        {
            terrain.PixelError = pixelError;
            host.Step();
            return Graphics.Statistics.Triangles;
        }

        Assert.InRange(TrianglesAt(200f), 100, TrianglesAt(50f) * 2 / 3);
        terrain.DestroyNow();
        Assert.Equal(meshes, Mesh.LiveCount);
        Assert.Null(Terrain.Active);
    }
}
