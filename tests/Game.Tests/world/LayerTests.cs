/*
 * Holds the engine's layer setup against the constants in the game code, and checks that a booted
 * scene can be navigated. The first test compares names and every pair of layers with the sample's
 * settings. The second boots a small yard and measures a path round its wall.
 */
using Engine.Navigation;
using Engine.Physics;

namespace Game.Tests.World;

public sealed class LayerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_samples_layer_names_and_collision_matrix_agree_with_the_code()
    {
        host.BootSample("empty");
        Assert.All(Const.GetAllLayerSet(), layer => Assert.Equal(layer.Value, Layers.NameOf(layer.Key)));
        // The matrix is symmetric while the lists in code need not be, so one side naming the
        // other is enough. A layer without a list counts as naming none.
        foreach (int layer in Const.GetAllLayerSet().Keys)
            foreach (int other in Const.GetAllLayerSet().Keys)
                Assert.Equal(Lists(layer, other) || Lists(other, layer), CollisionMatrix.Collides(layer, other));

        static bool Lists(int layer, int other) => Const.GetCollisionLayers(layer)?.Contains(other) ?? false;
    }

    [Fact]
    public void A_packed_scene_brings_its_baked_navigation_mesh()
    {
        host.Boot(
            ("settings.json", """{ "version": "1.0.0", "scenes": ["yard"] }"""),
            ("scenes/yard.json", """
                { "objects": {
                  "ground": { "position": [-20, 0, -20], "Terrain": { "size": [40, 1, 40] },
                              "TerrainCollider": {}, "NavSurface": {} },
                  "wall": { "MeshCollider": { "mesh": "builtin:cube" }, "scale": [5, 3, 1] },
                  "gone": { "active": false, "BoxCollider": { "size": [30, 3, 1] } },
                } }
                """));
        host.Step();
        var path = new NavPath();
        // The inactive box is 30 wide and must be left out of the mesh; a way round it would be
        // far longer than the limit below.
        Assert.True(NavQueries.FindPath(new(0, 0, -5), new(0, 0, 5), path));

        // 5 + 2 + 5 at exactly the agent's radius; upright triangles are given up to 8% more room.
        Assert.InRange(path.Length, 12f, 12.2f);
    }
}
