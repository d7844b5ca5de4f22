namespace Game;

public abstract partial class ObjBase
{
    /// <summary>Its box in the world: by default of size zero, at its position.</summary>
    public virtual Bounds GetBounds() => new(GetPos(), Vector3.Zero);

    /// <summary>Its box, standing on a point.</summary>
    public Bounds GetBoundsAt(Vector3 at)
    {
        var bounds = GetBounds();
        return bounds with { Center = at + Vector3.Up * bounds.Extents.Y };
    }

    /// <summary>The checkee that stands for its body, or nil.</summary>
    public Checkee? GetBodyCheckee() => info?.GetBody().OrNull();

    /// <summary>The position of its body's checkee, or else its own.</summary>
    public Vector3 GetBodyCenter() => GetBodyCheckee()?.Trans.Position ?? GetPos();

    /// <summary>The radius of its body's checkee, or else 0.</summary>
    public float GetBodyRadius() => GetBodyCheckee()?.GetRadius() ?? 0f;

    /// <summary>The checkee through which it is attacked, or nil.</summary>
    public virtual Checkee? GetAtkable(int tag = 0) => null;

    /// <summary>The checkee through which it is damaged, or nil.</summary>
    public virtual Checkee? GetDmgable(int tag = 0) => null;

    /// <summary>The checkee through which it is used, or nil. Only a built piece has several, told apart by tag.</summary>
    public virtual Checkee? GetUseable(int tag = 0) => null;
}
