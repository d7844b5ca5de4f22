using Engine.Rendering;
using Engine.Tweens;

namespace LevelEditor;

/// <summary>Stands in the scene for one placed record while a level is edited. The record is shared, not copied.</summary>
public sealed class LevelObject : Component
{
    /// <summary>Where an editor tool finds the templates that it shows on markers.</summary>
    public const string MonsterPath = "character/", MapItemPath = "sceneitem/", PatrolPath = "dummy/patrol_range";

    [NotAuthored]
    public ObjectInfo info = null!;

    public LevelEditorCfg? cfg;
    public LevelSetting_SObj setting_SObj = null!;
    public CylinderGizmos? cylinderGizmos;
    public TweenPath? path;

    /// <summary>What an editor tool shows on the marker, or none.</summary>
    public SceneObject? patrolRangeObj, model;

    /// <summary>Makes a marker at the record's place, named from the designers' tables.</summary>
    public static LevelObject CreateLevelObject(LevelSetting_SObj setting_SObj, ObjectInfo info, Transform? root)
    {
        var cfg = LevelEditorCfg.Instance;
        var place = SceneObject.Create<Transform>($"[{NameOf(info, cfg)}]", root).Transform;
        place.Position = info.pos;
        place.Forward = info.dir;

        var marker = place.SceneObject.AddComponent<LevelObject>();
        (marker.info, marker.cfg, marker.setting_SObj) = (info, cfg, setting_SObj);
        marker.AddGizmos();
        marker.cylinderGizmos!.SetRadius(info.radius);
        marker.SetModle();
        return marker;
    }

    public void AddGizmos()
    {
        cylinderGizmos = SceneObject.AddComponent<CylinderGizmos>();
        cylinderGizmos.Init(Primitives.Capsule, setting_SObj.rangeColor);
    }

    /// <summary>Shows the ring within which the object is born; a birth at a point has none.</summary>
    public void UpdateInfo() =>
        cylinderGizmos.OrNull()?.SetRadius(info.birth == (int)ObjectInfo.BirthType.Point ? 0f : info.radius);

    /// <summary>Does nothing for any kind: loading a visible <see cref="model"/> is the editor tool's job.</summary>
    public void SetModle() { }

    /// <summary>Does nothing: making <see cref="patrolRangeObj"/> is the editor tool's job.</summary>
    public void AddPatrolRange() { }

    public void SetPatrolRange(float patrolRange)
    {
        AddPatrolRange();
        if (patrolRangeObj.OrNull()?.Transform is { } range) range.LocalScale = new(patrolRange, range.LocalScale.Y, patrolRange);
    }

    public void RemovePatrolGizmos()
    {
        patrolRangeObj.OrNull()?.DestroyNow();
        patrolRangeObj = null;
    }

    /// <summary>Gives the marker of a <see cref="MonsterInfo"/> a path that shares the record's patrol points.</summary>
    public void AddPath()
    {
        if (path.OrNull() is not null) return;
        var points = ((MonsterInfo)info).patrolPoints;
        path = SceneObject.AddComponent<TweenPath>();
        path.Waypoints = points;
    }

    public List<Vector3> GetPathPoints() => path.OrNull()?.Waypoints ?? [];

    public void RemovePath()
    {
        path.OrNull()?.DestroyNow();
        path = null;
    }

    /// <summary>Destroys the marker's whole object, at once.</summary>
    public new void Destroy() => SceneObject.DestroyNow();

    private static string? NameOf(ObjectInfo info, LevelEditorCfg cfg)
    {
        string? name = null;
        ObjectInfo.AutoChooseObjectInfo(info,
            () => name = cfg.GetMonsterName(info.ID),
            () => name = info.ID == -1 ? ((MapItemInfo)info).res : cfg.GetMapItemName(info.ID),
            () => name = cfg.GetMonsterGroupName(info.ID),
            () => name = cfg.GetNPCName(info.ID));
        return name;
    }
}
