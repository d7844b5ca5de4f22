using LevelEditor;

/// <summary>What must have happened before a placed object acts.</summary>
[Authored]
public sealed class TriggerCondition
{
    [Lua(LuaExporter.DontExport)]
    public enum TriggerType { None, PlayerEnter, AreaOpen, OperateItem }

    [Lua("triggerType")] public int triggerType;
    [Lua("triggerParam")] public int triggerParam;
}
