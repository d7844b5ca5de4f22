using Engine.Physics;

namespace Game;

/// <summary>Tests of reach, sight and area. Each path runs level, at the height of its far end. Main thread only.</summary>
public static partial class Utility
{
    /// <summary>An area selection sees no more colliders than this.</summary>
    public const int COLLIDER_BUFFER_SIZE = 30;

    private static readonly Collider[] colliderBuffer = new Collider[COLLIDER_BUFFER_SIZE];

    /// <summary>Whether the way to a point is clear for a range; when it is not, the point becomes the one that is hit.</summary>
    public static bool CheckSkillReach(int layerMask, Vector3 origin, ref Vector3 toPos, float skillRange)
    {
        if (!CastLevel(origin, toPos, skillRange, layerMask, out var hit)) return true;
        toPos = hit.Point;
        return false;
    }

    /// <summary>Whether the way to a target is unblocked (not: in range), and where it ends. Range -1 has no limit.</summary>
    public static bool CheckSkillReach(int layerMask, Vector3 origin, ref Vector3 toPos, float skillRange, Checkee target)
    {
        toPos = target.Trans.Position;
        origin.Y = toPos.Y;
        float distance = Vector3.Distance(origin, toPos);
        if (distance <= target.GetRadius()) return true;

        float range = skillRange < 0f ? distance : skillRange;
        if (CastLevel(origin, toPos, range, layerMask, out var hit))
        {
            toPos = hit.Point;
            return BelongsTo(hit.Collider, target);
        }
        toPos = Vector3.MoveTowards(origin, toPos, range);
        return true;
    }

    /// <summary>Whether no big obstacle hides a target within a range. It does not test the distance.</summary>
    public static bool CheckInsight(Vector3 origin, float sightRange, Checkee? target) =>
        target is { IsAlive: true }
        && (!CastLevel(origin, target.Trans.Position, sightRange, Const.VIEW_CHECK_LAYER_MASK, out var hit)
            || BelongsTo(hit.Collider, target));

    /// <summary>The horizontal distance from an object's body centre to a target's surface; 0 for no target.</summary>
    public static float GetReachDist(ObjBase obj, Checkee? target) =>
        target is { IsAlive: true } ? FlatGap(obj.GetBodyCenter(), target) : 0f;

    /// <summary>Enters id and entity type in a table for each checkee of some layers that is in a sphere and in sight.</summary>
    public static void GetSkillCircleSelect(
        float centerX, float centerY, float centerZ, float radius, int selectMask, LuaTable result) =>
        SelectArea(new(centerX, centerY, centerZ), radius, fan: null, selectMask, result);

    /// <summary>As GetSkillCircleSelect, within a fan of some degrees about a horizontal unit direction.</summary>
    public static void GetSkillFanSelect(
        float centerX, float centerY, float centerZ, float radius, float dirX, float dirZ, float angle, int selectMask,
        LuaTable result) =>
        SelectArea(new(centerX, centerY, centerZ), radius, new Fan(new(dirX, 0f, dirZ), angle), selectMask, result);

    /// <summary>The horizontal distance from a point to a checkee's surface.</summary>
    internal static float FlatGap(Vector3 from, Checkee target) =>
        float.Max(0f, (target.Trans.Position - from).Flat.Length() - target.GetRadius());

    private static void SelectArea(Vector3 centre, float radius, Fan? fan, int selectMask, LuaTable result)
    {
        var found = colliderBuffer.AsSpan(0, PhysicsQueries.OverlapSphere(centre, radius, colliderBuffer, selectMask));
        foreach (var collider in found)
        {
            if (collider.GetComponent<Checkee>() is not { id: { } id } checkee) continue;
            if (fan?.Covers(checkee.Trans.Position - centre) == false) continue;
            if (CheckInsight(centre, radius, checkee)) result.Set(id, (int)checkee.entityType);
        }
        found.Clear();
    }

    private static bool CastLevel(Vector3 origin, Vector3 end, float range, int layerMask, out RayHit hit)
    {
        origin.Y = end.Y;
        var way = end - origin;
        return PhysicsQueries.Raycast(new(origin, way), out hit, float.Min(range, way.Length()), layerMask);
    }

    private static bool BelongsTo(Collider collider, Checkee target) =>
        collider.GetComponent<Checkee>() is { } checkee && checkee.info == target.info;
}
