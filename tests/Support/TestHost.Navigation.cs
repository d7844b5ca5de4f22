using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;

namespace Outpost.Testing;

public partial class TestHost
{
    /// <summary>
    /// Lays a square floor round the origin, its top at height 0, and bakes it with the scene's other colliders.
    /// </summary>
    public NavSurface BakeFloor(float size, float agentRadius = 0.5f, int groundLayer = 16)
    {
        var floor = new SceneObject("floor") { Layer = groundLayer };
        floor.AddComponent<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.5f, 0), new(size, 1, size)));
        var surface =
            floor.AddComponent<NavSurface>(made => (made.GroundLayers, made.AgentRadius) = (1 << groundLayer, agentRadius));
        surface.Baked = NavBaker.Bake(
            surface, SceneObject.FindAll<Transform>().Where(each => each.Parent is null).Select(root => root.SceneObject));
        return surface;
    }
}
