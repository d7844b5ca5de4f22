/// <summary>A placed monster.</summary>
public class MonsterInfo : ObjectInfo
{
    [Lua("patrolType")] public int patrolType;
    [Lua("patrolRange")] public float patrolRange;
    [Lua("patrolPoints")] public List<Vector3> patrolPoints = [];
    [Lua("wrapMode")] public int wrapMode;
    [Lua("monsterGroup")] public int monsterGroup;
}

/// <summary>A placed group of monsters.</summary>
public sealed class MonsterGroupInfo : MonsterInfo;

/// <summary>A placed NPC.</summary>
public sealed class NPCInfo : MonsterInfo;
