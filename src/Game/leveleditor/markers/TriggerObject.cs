using Engine.Rendering;

namespace LevelEditor;

/// <summary>Stands in the scene for a trigger volume while a level is edited.</summary>
public sealed class TriggerObject : Component
{
    public enum TriggerType { MonsterGroup, PlayerTrigger, MonsterTrigger, FriendTrigger }

    public const string MeshPath = "builtin:cylinder";

    public static bool drawTriggerGizmos = true;

    public TriggerType triggerType;
    public TriggerInfo triggerInfo = new();

    /// <summary>The shape of a round volume; a cylinder when there is none.</summary>
    public Mesh? mesh;

    static TriggerObject() => Statics.OnReset(() => drawTriggerGizmos = true);

    protected override void OnDrawGizmos()
    {
        if (!drawTriggerGizmos) return;
        Gizmos.Color = new(1f, 0.5f, 0f, 0.4f);
        var shape = triggerInfo.mTriggerType == TriggerInfo.TriggerType.Cube ? Primitives.Cube : mesh ?? Primitives.Cylinder;
        Gizmos.DrawMesh(shape, triggerInfo.pos, Quaternion.Identity, triggerInfo.scale);
    }
}
