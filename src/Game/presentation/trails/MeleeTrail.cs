using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// While it is enabled, draws the sweep of a blade on an object borrowed from the <see cref="WeaponTrailPool"/>.
/// </summary>
public sealed class MeleeTrail : Component
{
    private readonly Ribbon ribbon = new();
    private MeshRenderer? borrowed;

    public Material? material;

    /// <summary>From the object to the blade's tip, in the object's space.</summary>
    public Vector3 span = Vector3.Up;

    /// <summary>Seconds that the sweep stays in sight.</summary>
    public float lifeTime = 0.15f;

    public float minDistance = 0.05f;

    /// <summary>Evenly spaced from the blade backwards.</summary>
    public Color[] colors = [Color.White, Color.White with { A = 0f }];

    protected override void OnEnabled() => Borrow();

    // The pool of the same scene may wake later than this.
    protected override void OnFirstFrame() => Borrow();

    protected override void OnLateUpdate()
    {
        if (borrowed is not { IsAlive: true, Mesh: { } mesh }) return;
        ribbon.Add(Transform.Position, Transform.TransformVector(span), Clock.Time, minDistance);
        ribbon.DropBefore(Clock.Time - lifeTime);
        mesh.Clear();
        ribbon.Build(mesh, colors);

        var toLocal = borrowed.Transform.WorldToLocal;
        foreach (ref var vertex in mesh.EditVertices()) vertex.Position = Vector3.Transform(vertex.Position, toLocal);
    }

    protected override void OnDisabled()
    {
        ribbon.Clear();
        if (borrowed is not { IsAlive: true }) return;
        borrowed.Mesh?.Clear();
        borrowed.SharedMaterial = null;
        if (WeaponTrailPool.Instance is not { } pool) return;
        pool.PushBack(borrowed.SceneObject);
        borrowed = null;
    }

    private void Borrow()
    {
        borrowed = borrowed.OrNull() ?? WeaponTrailPool.Instance?.Get().GetComponent<MeshRenderer>();
        borrowed?.SharedMaterial = material.OrNull() ?? DefaultMaterials.Particles;
    }
}
