/*
 * Pairs one cause with one effect, each a plain int with a parameter, exported under the keys
 * given here; the enums stay out of the export.
 */
using LevelEditor;

/// <summary>What a placed object does when something happens.</summary>
[Authored]
public sealed class EventTrigger
{
    [Lua(LuaExporter.DontExport)]
    public enum TriggerEvent { None, MonsterDead, PlayerTrigger, MonsterTrigger }

    [Lua(LuaExporter.DontExport)]
    public enum ExecuteEvent { None, Idle, Scene, Show }

    [Lua("triggerEvent")] public int triggerEvent;
    [Lua("triggerParam")] public int triggerParam;
    [Lua("executeEvent")] public int executeEvent;
    [Lua("executeParam")] public string? executeParam;
}
