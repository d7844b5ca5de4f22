using Engine.Physics;
using Engine.Rendering;

namespace FrameWork.Tools;

/// <summary>Gives the meshes on and below its object colliders of their own shape, or takes their colliders away.</summary>
public sealed class ColliderMod : Component
{
    private IEnumerable<MeshRenderer> Meshes =>
        GetComponentsInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is not null);

    public void AddCollider()
    {
        foreach (var renderer in Meshes.Where(renderer => renderer.GetComponent<Collider>() is null))
            renderer.SceneObject.AddComponent<MeshCollider>(collider => collider.Mesh = renderer.Mesh);
        EngineLog.Info("AddCollider done");
    }

    public void RemoveCollider()
    {
        foreach (var renderer in Meshes) renderer.GetComponent<Collider>()?.DestroyNow();
        EngineLog.Info("RemoveCollider done");
    }
}
