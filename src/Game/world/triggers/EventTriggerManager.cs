/// <summary>A level's trigger volumes, in the two groups for which the scripts register.</summary>
public sealed class EventTriggerManager : Component
{
    public EventTriggerComponent[] playerTriggers = [], monsterTriggers = [];
}
