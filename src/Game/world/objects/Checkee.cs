using Engine.Physics;

namespace Game;

/// <summary>The collider of a world object that selectors, skill areas and reach tests detect.</summary>
public sealed class Checkee : ObjCollider
{
    private static int nextCheckId;

    /// <summary>Tells the useable checkees of one object apart.</summary>
    public int checkTag;

    /// <summary>Called when it is released or switched off. The selectors that hold it listen here.</summary>
    public Action<Checkee>? onRelease;

    /// <summary>How far above the navigation mesh a mark under it lies.</summary>
    public float offsetY = 0.05f;

    private float colliderRadius = -1f;

    static Checkee() => Statics.OnReset(() => nextCheckId = 0);

    /// <summary>A number that no other checkee has; it is kept when the pool reuses the model.</summary>
    public int checkId { get; private set; }

    /// <summary>The id that the scripts gave its owner.</summary>
    public string? id => GetId();

    /// <summary>Its owner's entity type.</summary>
    public EntityType entityType => GetEntityType();

    internal float ColliderRadius => colliderRadius >= 0f ? colliderRadius : colliderRadius = collider switch
    {
        SphereCollider sphere => sphere.Radius,
        CapsuleCollider capsule => capsule.Radius,
        _ => 0f,
    };

    /// <summary>The radius of its sphere or capsule, times its owner's hScale; 0 for any other collider.</summary>
    public float GetRadius() => ColliderRadius * (GetObj()?.hScale ?? 1f);

    /// <summary>Switches it on or off. Off, it leaves every selector.</summary>
    public override void SetActive(bool b)
    {
        base.SetActive(b);
        if (!b) onRelease?.Invoke(this);
    }

    /// <summary>Makes it leave every selector.</summary>
    public void Release()
    {
        onRelease?.Invoke(this);
        onRelease = null;
    }

    protected override void OnWake() => checkId = nextCheckId++;
}
