namespace Engine.Physics;

/// <summary>A shape that follows its transform. It is part of the nearest rigid body at or above it, or else scenery.</summary>
public abstract class Collider : Component, ITransformWatcher
{
    private static readonly List<Convex> pieces = [];

    private Convex hull;
    private Bounds bounds;
    private bool ownerIsStale;

    private protected Collider() => Proxy = new(this);

    /// <summary>A trigger blocks nothing and reports what enters and leaves it.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Contacts.Forget(this);
            Regroup();
        }
    }

    /// <summary>The nearest active rigid body on its object or an ancestor.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
                if (node.GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body) return body;
            return null;
        }
    }

    /// <summary>The box round it in the world.</summary>
    public Bounds Bounds => MakeHull().Bounds;

    internal ColliderProxy Proxy { get; }
    internal List<ContactPair> Pairs { get; } = [];

    /// <summary>The body that the simulation moves it with; null for scenery and under a kinematic body.</summary>
    internal RigidBody? Mover { get; private set; }

    /// <summary>The shape as of the last refresh; for one made of triangles, a box round them.</summary>
    internal ref readonly Convex Hull => ref hull;

    internal ref readonly Bounds HullBounds => ref bounds;

    /// <summary>Whether it waits for a refresh.</summary>
    internal bool IsStale { get; set; }

    /// <summary>Whether it waits for its contacts to be looked at.</summary>
    internal bool IsUnchecked { get; set; }

    private bool Detects { get; set; }

    /// <summary>Casts a ray against this collider alone. It misses while the collider is switched off.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        ColliderIndex.Refresh();
        hit = default;
        return Proxy.IsIndexed && PhysicsQueries.IsUsable(ray, maxDistance) && CastRay(ray, maxDistance, out hit);
    }

    void ITransformWatcher.OnTransformMoved() => ColliderIndex.MarkStale(this);

    internal virtual bool CastRay(in Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        KeepNearer(hull, ray, maxDistance, ref hit);
        return hit.Collider is not null;
    }

    /// <summary>Appends the convex pieces of it that may reach into a box.</summary>
    internal virtual void AddPieces(Bounds box, List<Convex> found) => found.Add(hull);

    /// <summary>Every convex piece of it as it stands now, switched on or not.</summary>
    internal List<Convex> AllPieces()
    {
        hull = MakeHull();
        List<Convex> all = [];
        AddPieces(hull.Bounds.Grown(1f), all);
        return all;
    }

    internal virtual bool IsTerrain => false;

    /// <summary>False for a collider made of triangles.</summary>
    internal virtual bool IsConvex => true;

    /// <summary>Whether the gap between it and a shape is less than a reach.</summary>
    internal bool IsWithin(in Convex shape, float reach)
    {
        if (IsConvex) return Separation.Between(shape, hull).Gap < reach;
        pieces.Clear();
        AddPieces(shape.Bounds.Grown(reach), pieces);
        foreach (var piece in pieces)
            if (Separation.Between(shape, piece).Gap < reach) return true;
        return false;
    }

    /// <summary>Its body, or its part in that body, may have changed.</summary>
    internal void Regroup()
    {
        ownerIsStale = true;
        if (IsActiveAndEnabled) ColliderIndex.MarkStale(this);
    }

    /// <summary>Catches up with its transform and settings.</summary>
    /// <returns>False when it takes no part as it is.</returns>
    internal bool Refresh()
    {
        if (ownerIsStale) FindOwner();
        hull = MakeHull();
        bounds = hull.Bounds;
        if (bounds.Center.AllFinite && bounds.Size.AllFinite) return Detects && bounds.Size != Vector3.Zero;
        EngineLog.Error($"{this} has a centre or size that is not a finite number, and is ignored.");
        return false;
    }

    protected sealed override void OnEnabled()
    {
        Transform.Watch(this);
        Regroup();
    }

    protected sealed override void OnDisabled()
    {
        Transform.Unwatch(this);
        ColliderIndex.Remove(this);
        SetMover(null);
    }

    protected sealed override void OnParentChanged() => Regroup();

    protected sealed override void OnLayerChanged() => Regroup();

    private protected abstract Convex MakeHull();

    /// <summary>Replaces a hit, or the lack of one, when the ray meets a piece sooner.</summary>
    private protected void KeepNearer(in Convex piece, in Ray ray, float maxDistance, ref RayHit hit)
    {
        if (piece.Raycast(ray, out float distance, out var normal)
            && distance <= (hit.Collider is null ? maxDistance : hit.Distance))
            hit = new(this, ray.GetPoint(distance), normal, distance);
    }

    /// <summary>For the setters of whatever decides the shape.</summary>
    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        Mover?.MarkMassStale();
        Regroup();
    }

    private void FindOwner()
    {
        ownerIsStale = false;
        var body = AttachedBody;
        Detects = body?.DetectCollisions ?? true;
        SetMover(body is { IsKinematic: false } && !IsTrigger && this is not CharacterController ? body : null);
    }

    private void SetMover(RigidBody? body)
    {
        if (body == Mover) return;
        Mover?.Detach(this);
        Mover = body;
        Mover?.Attach(this);
    }
}
