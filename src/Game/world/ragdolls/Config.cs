namespace Game;

/// <summary>Holds the designers' ragdoll tables, and picks bones, pushes and spreads from them.</summary>
public sealed class Config : SingleBehavior<Config>
{
    public RagdollBodypartInfo? ragdollBodyInfo;
    public RagdollRandomValue? ragdollRandomValue;
    public RagdollDir? ragdollDir;
    public RagdollPartId? ragdollPartId;

    /// <summary>One of the bones that a cut at a cut point may push; the pelvis when the table names none.</summary>
    public int GetBodyPartId(int boomId) => PickBone(ragdollBodyInfo?.bodyPartInfos.ElementAtOrDefault(boomId)?.bodypart);

    /// <summary>One of the bones that a hit on a region (1 to 3) may push; the pelvis when the table names none.</summary>
    public int GetRagdollPartId(int partId) =>
        partId is >= 1 and <= 3 ? PickBone(ragdollPartId?.BodyPartInfo.ElementAtOrDefault(partId - 1)?.id) : 0;

    /// <summary>The push of a bone at a strength counted from 0; zero when the table has none.</summary>
    public Vector3 GetRagdollDir(int bodyPartInfo, int powerType)
    {
        foreach (var push in ragdollDir?.BodyPartInfo.ElementAtOrDefault(bodyPartInfo)?.Power_Dir ?? [])
            if (push.powerType == powerType + 1) return push.direction;
        return Vector3.Zero;
    }

    public float GetFrictionRandom() => ragdollRandomValue?.friction ?? 0;

    public float GetAngleFrictionRandom() => ragdollRandomValue?.angleFriction ?? 0;

    public Vector3 GetSpeedRandom() => ragdollRandomValue?.speed ?? Vector3.Zero;

    public Vector3 GetAngleSpeedRandom() => ragdollRandomValue?.angleSpeed ?? Vector3.Zero;

    public Vector3 GetRagdollSpeedRandom() => ragdollRandomValue?.ragdollSpeed ?? Vector3.Zero;

    private static int PickBone(BodyParts[]? bones) => bones is [_, ..] ? (int)bones[Global.RandomRange(0, bones.Length)] : 0;
}
