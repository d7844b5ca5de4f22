/*
 * Keeps a volume's shape, place and scale for drawing in the editor, while the export carries just
 * ownerList, under the key triggerList.
 */
using static LevelEditor.LuaExporter;

/// <summary>A trigger volume. Only its owners are exported.</summary>
[Authored, Lua("TriggerInfo")]
public sealed class TriggerInfo
{
    [Lua(DontExport)]
    public enum TriggerType { Cube, Capsule }

    [Lua(DontExport)] public int ID;
    [Lua("triggerList")] public List<int> ownerList = [];
    [Lua(DontExport)] public TriggerType mTriggerType = TriggerType.Capsule;
    [Lua(DontExport)] public Vector3 pos;
    [Lua(DontExport)] public Vector3 scale = Vector3.One;
}
