using LevelEditor;

/// <summary>What a placed object brings about.</summary>
[Authored]
public sealed class ExecuteEvent
{
    [Lua(LuaExporter.DontExport)]
    public enum ExecuteType { None, AreaOpen, OperateItem }

    [Lua("executeType")] public int executeType;
    [Lua("executeParam")] public string? executeParam;
}
