using Engine.Rendering;

/// <summary>Lends melee trails the objects that draw them. Idle ones are parked inactive, never destroyed.</summary>
public sealed class WeaponTrailPool : SingleBehavior<WeaponTrailPool>
{
    private readonly Queue<SceneObject> pool = new();

    public Transform Trans => Transform;

    /// <summary>The object that has been idle longest, activated, or else a new one.</summary>
    public SceneObject Get()
    {
        if (!pool.TryDequeue(out var go)) return Create();
        go.SetActive(true);
        return go;
    }

    public SceneObject Create()
    {
        var go = new SceneObject("WeaponTrail");
        Utils.SetParentIndentical(go.Transform, Trans);
        go.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.CastShadows) = (new Mesh(), false));
        return go;
    }

    public void PushBack(SceneObject go)
    {
        go.SetActive(false);
        pool.Enqueue(go);
    }
}
