using Engine.Animation;

namespace Game;

/// <summary>On the root of a model: its identity in the game, and the way back to the world object that owns it.</summary>
public class ObjInfo : Component
{
    /// <summary>The id that the scripts gave the object.</summary>
    [NotAuthored] public string? id;

    /// <summary>The owner, while it has one.</summary>
    public ObjBase? objRef;

    /// <summary>The model's animation player, if it has one.</summary>
    public AnimationPlayer? animation;

    /// <summary>Objects of one camp do not attack each other, and nobody attacks camp 2.</summary>
    public int camp;

    /// <summary>The element level.</summary>
    public int elementLv;

    /// <summary>Whether it attacks only targets of its own element level or below.</summary>
    public bool isAtkCamp;

    /// <summary>The owner's oid, or -1.</summary>
    public int ObjId => objRef?.oid ?? -1;

    /// <summary>Its transform.</summary>
    public Transform Trans => Transform;

    /// <summary>Forgets the id and the owner.</summary>
    public virtual void Release() => (id, objRef) = (null, null);

    /// <summary>The checkee that stands for the body, or nil.</summary>
    public virtual Checkee? GetBody() => null;
}
