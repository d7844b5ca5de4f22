namespace Game;

/// <summary>What characters, scene items and built pieces share: a combat identity, and tests from the body's centre.</summary>
public abstract class Combatant : ObjBase
{
    /// <summary>Its camp; -1 without info.</summary>
    public int camp => Camp;

    /// <summary>Sets its id and its combat identity.</summary>
    public void SetObjInfo(string? id, int camp, int elementLv, bool isAtkCamp)
    {
        if (info is not { } own) return;
        SetId(id);
        (own.camp, own.elementLv, own.isAtkCamp) = (camp, elementLv, isAtkCamp);
    }

    /// <summary>Whether no big obstacle blocks a skill aimed at an object, and the point where the skill ends.</summary>
    public bool CanSkillReachTarget(ObjBase? target, float skillRange, out float x, out float y, out float z) =>
        CanSkillReachTarget(target?.GetBodyCheckee(), Const.VIEW_CHECK_LAYER_MASK, skillRange, out x, out y, out z);

    /// <summary>Whether no big obstacle blocks a skill aimed at a point, and that point or else the one that is hit.</summary>
    public bool CanSkillReachPos(float tox, float toy, float toz, float skillRange, out float x, out float y, out float z) =>
        CanSkillReachPos(new(tox, toy, toz), Const.VIEW_CHECK_LAYER_MASK, skillRange, out x, out y, out z);

    /// <summary>Whether no big obstacle hides an object within a range. It does not test the distance.</summary>
    public bool CanSee(float sightRange, ObjBase? target) =>
        Utility.CheckInsight(GetBodyCenter(), sightRange, target?.GetBodyCheckee());

    internal bool CanSkillReachTarget(Checkee? target, int mask, float skillRange, out float x, out float y, out float z)
    {
        var point = GetBodyCenter();
        bool reached = target is not null && Utility.CheckSkillReach(mask, GetBodyCenter(), ref point, skillRange, target);
        (x, y, z) = point;
        return reached;
    }

    internal bool CanSkillReachPos(Vector3 point, int mask, float skillRange, out float x, out float y, out float z)
    {
        bool reached = Utility.CheckSkillReach(mask, GetBodyCenter(), ref point, skillRange);
        (x, y, z) = point;
        return reached;
    }

    /// <summary>Where a skill that is cast straight ahead ends.</summary>
    protected void ReachAhead(int mask, float skillRange, out float x, out float y, out float z) =>
        CanSkillReachPos(GetBodyCenter() + GetForward() * skillRange, mask, skillRange, out x, out y, out z);

    /// <summary>An entry of a model's mount points, or else the model's own transform.</summary>
    protected Transform? MountOrRoot(Transform?[]? mounts, int mountTag) =>
        mounts?.ElementAtOrDefault(mountTag).OrNull() ?? GetRootTrans();
}
