/// <summary>The bones of the humanoid ragdoll, as indices into its lists.</summary>
public enum BodyParts
{
    Spine, Chest, Head, LeftShoulder, RightShoulder, LeftElbow, RightElbow, LeftHip, RightHip, LeftKnee, RightKnee,
    BODY_PART_COUNT, None,
}
