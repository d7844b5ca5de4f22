using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A box that is cut from the navigation mesh while it is enabled. The first query after a change triangulates the mesh
/// anew, so it is for things that are built and then stand.
/// </summary>
public sealed class NavObstacle : Component, ITransformWatcher
{
    private static readonly ActiveList<NavObstacle> active = new();

    /// <summary>In its object's space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Its edge lengths before scaling.</summary>
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    void ITransformWatcher.OnTransformMoved() => NavSurface.MarkMeshStale();

    internal static NavMeshData CutFrom(NavMeshData baked, float agentRadius)
    {
        List<Convex> boxes = [];
        foreach (var obstacle in active) boxes.Add(BoxCollider.Place(obstacle.Transform, new(obstacle.Center, obstacle.Size)));
        return boxes.Count == 0 ? baked : NavBaker.Cut(baked, boxes, agentRadius);
    }

    protected override void OnEnabled()
    {
        active.Add(this);
        Transform.Watch(this);
        NavSurface.MarkMeshStale();
    }

    protected override void OnDisabled()
    {
        active.Remove(this);
        Transform.Unwatch(this);
        NavSurface.MarkMeshStale();
    }

    private void Reshape(ref Vector3 member, Vector3 value)
    {
        member = value;
        if (IsActiveAndEnabled) NavSurface.MarkMeshStale();
    }
}
