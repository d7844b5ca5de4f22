/*
 * Builds the markers once, on the component's first frame, so level and setting must be set before
 * then. AddGroup turns a list of records into a root with one marker per record, while areas and
 * triggers are made without such a root. Records added to the level later get no marker here.
 */
namespace LevelEditor;

/// <summary>Makes a marker for everything in a level, grouped by kind, and logs each. Gizmos show them.</summary>
public sealed class LevelMarkers : Component
{
    public LevelData level = null!;
    public LevelSetting_SObj setting = null!;

    protected override void OnFirstFrame()
    {
        AddGroup(ObjectInfo.MONSTER, ObjectInfo.ObjType.Monster, level.monsters);
        AddGroup(ObjectInfo.MAPITEM, ObjectInfo.ObjType.MapItem, level.mapItems);
        AddGroup(ObjectInfo.MONSTERGROUP, ObjectInfo.ObjType.MonsterGroup, level.monsterGroups);
        AddGroup(ObjectInfo.NPC, ObjectInfo.ObjType.NPC, level.npcs);
        foreach (var area in level.areas) AreaObject.CreateArea(area, Transform).UpdateInfo();
        // The new object is not moved to the volume, because TriggerObject draws from the record's
        // own pos and scale.
        foreach (var trigger in level.triggers)
            SceneObject.Create<Transform>("Trigger", Transform).AddComponent<TriggerObject>().triggerInfo = trigger;
    }

    private void AddGroup(string name, ObjectInfo.ObjType kind, IEnumerable<ObjectInfo> records)
    {
        var root = LevelObjRoot.CreateLevelObjRoot(Transform, name, (int)kind).Transform;
        foreach (var record in records)
            EngineLog.Trace($"{LevelObject.CreateLevelObject(setting, record, root).Transform.Path} at {record.pos}");
    }
}
