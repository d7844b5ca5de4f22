namespace Game;

/// <summary>Names the parts of a scene item's or built piece's model. An operation whose part is left out does nothing.</summary>
public abstract class PropInfo : ObjInfo
{
    /// <summary>The object that blocks the way.</summary>
    public SceneObject? obstacle;

    /// <summary>A checkee through which it is damaged or attacked.</summary>
    public Checkee? dmgable, atkable;

    /// <summary>The selector of its own targets.</summary>
    public AtkSelector? atkSelector;

    /// <summary>The minimap marker.</summary>
    public RadarController? radarCtrl;

    /// <summary>The mount points; their tags count from 0.</summary>
    public Transform?[] mounts = [];

    /// <summary>Makes it leave every selector, and forgets the id and the owner.</summary>
    public override void Release()
    {
        ReleaseCheckees();
        base.Release();
    }

    /// <summary>The attackable checkee, or else the damageable one.</summary>
    public override Checkee? GetBody() => atkable ?? dmgable;

    /// <summary>Switches the damageable checkee.</summary>
    public void SetDmgable(bool b) => dmgable.OrNull()?.SetActive(b);

    /// <summary>Switches the attackable checkee.</summary>
    public void SetAtkable(bool b) => atkable.OrNull()?.SetActive(b);

    /// <summary>Switches the obstacle.</summary>
    public void EnableObstacle(bool b) => obstacle.OrNull()?.SetActive(b);

    /// <summary>
    /// Makes its checkees leave their selectors, in the order that the selectors' owners hear of it: a scene item's damageable
    /// checkee goes first.
    /// </summary>
    protected virtual void ReleaseCheckees()
    {
        dmgable?.Release();
        atkable?.Release();
    }
}
