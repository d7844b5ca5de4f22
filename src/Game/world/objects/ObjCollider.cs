using Engine.Physics;

namespace Game;

/// <summary>Beside a collider: leads from a physics hit back to the world object.</summary>
public class ObjCollider : Component
{
    /// <summary>The collider that it stands for.</summary>
    public Collider? collider;

    /// <summary>The info component of its model.</summary>
    public ObjInfo? info;

    /// <summary>Its scene object.</summary>
    public SceneObject Go => SceneObject;

    /// <summary>Its transform.</summary>
    public Transform Trans => Transform;

    /// <summary>The world object that owns it, or nil.</summary>
    public ObjBase? GetObj() => info?.objRef;

    /// <summary>Whether a world object owns it.</summary>
    public bool IsValid() => GetObj() is not null;

    /// <summary>The id that the scripts gave its owner.</summary>
    public string? GetId() => info?.id;

    /// <summary>Its owner's kind; O_BASIC without an owner.</summary>
    public ObjType GetObjType() => GetObj()?.objType ?? ObjType.O_BASIC;

    /// <summary>Its owner's entity type; NONE without an owner.</summary>
    public EntityType GetEntityType() => GetObj()?.EntType ?? EntityType.NONE;

    /// <summary>Activates or deactivates its scene object.</summary>
    public virtual void SetActive(bool b) => Go.SetActive(b);
}
