/*
 * Turns poses into bone rotations and samples them into clips. For each key, Record has Strike set
 * up the private posed skeleton, then copies the result to the model's nodes of the same names.
 * Strike goes from the pelvis outwards, because Turn and PlaceLeg read where the parent bones are
 * at that moment.
 */
namespace Outpost.Art;

/// <summary>Bends the shared skeleton into poses, and records them as a clip.</summary>
internal sealed class Rig(ModelNode model)
{
    private const int KeysPerSecond = 30;

    // Keeps hanging arms clear of the body.
    private const float ArmSplay = 0.42f;

    /// <summary>
    /// The first skeleton is only read, as the reference for lengths and rest rotations; each
    /// Strike overwrites the second.
    /// </summary>
    private readonly ModelNode rest = Skeleton.Make("Rest"), posed = Skeleton.Make("Posed");
    private readonly HashSet<ModelNode> turned = [];

    /// <param name="poseAt">By seconds.</param>
    public ModelClip Record(string name, float length, bool loops, Func<float, Pose> poseAt)
    {
        var clip = new ModelClip(name, loops);
        int steps = (int)float.Round(length * KeysPerSecond);
        for (int step = 0; step <= steps; step++)
        {
            // The last key lands on the full length even if the rate does not divide it: 0.56
            // seconds round to 17 steps. The length must give at least one step.
            float time = length * step / steps;
            Strike(poseAt(time));
            clip.Move(model.Find(Skeleton.Pelvis), time, posed.Find(Skeleton.Pelvis).Position);
            foreach (var bone in turned) clip.Turn(model.Find(bone.Name), time, bone.Rotation);
        }
        return clip;
    }

    private void Strike(Pose pose)
    {
        // The chest builds on the hips, while the head's angles are used alone.
        Quaternion hips = Quaternion.Euler(pose.Hips), chest = hips * Quaternion.Euler(pose.Chest);
        posed.Find(Skeleton.Pelvis).Position = Skeleton.Hips + pose.Shift;
        Turn(Skeleton.Pelvis, hips);
        Turn(Skeleton.Chest, chest);
        Turn(Skeleton.Neck, Quaternion.Euler(pose.Head));
        PlaceArm('R', pose.Right, chest);
        PlaceArm('L', pose.Left, chest);
        PlaceLeg('R', pose.RightFoot, hips);
        PlaceLeg('L', pose.LeftFoot, hips);
    }

    private void PlaceArm(char side, Pose.Arm arm, Quaternion chest)
    {
        float sign = side == 'R' ? 1f : -1f, length = Vector3.Distance(Skeleton.Shoulder, Skeleton.Wrist);
        var frame = chest * Quaternion.Euler(arm.Pitch, arm.Yaw * sign, -arm.Roll * sign);
        // The splay points the hand about 23 degrees outwards at yaw 0.
        var reach = frame * new Vector3(ArmSplay * sign, 0f, 1f).Normalized * (arm.Reach * length);
        var elbow = frame * new Vector3(0.5f * sign, -1f, 0f);
        Bend([$"Bip001 {side} UpperArm", $"Bip001 {side} Forearm", $"Bip001 {side} Hand"], reach, elbow, Vector3.Back);
        Turn($"Bip001 {side} Hand", frame * Quaternion.Euler(-arm.Wrist, 0f, -90f * sign));
    }

    private void PlaceLeg(char side, Vector4 foot, Quaternion hips)
    {
        string[] bones = [$"Bip001 {side} Thigh", $"Bip001 {side} Calf", $"Bip001 {side} Foot"];
        // The ankle's goal ignores the hips, so a planted foot stays put while they move.
        var reach = Skeleton.OnSide(Skeleton.Ankle, side) + foot.AsVector3() - posed.Find(bones[0]).ToModel.Translation;
        Bend(bones, reach, hips * new Vector3(0f, 0.2f, 1f), Vector3.Forward);
        Turn($"Bip001 {side} Foot", Quaternion.Euler(foot.W, hips.EulerAngles.Y, 0f));
    }

    /// <summary>
    /// Bends a limb of two bones so that its end is at an offset from its top, with the joint towards a direction.
    /// </summary>
    private void Bend(string[] bones, Vector3 reach, Vector3 jointward, Vector3 jointwardAtRest)
    {
        Vector3[] at = [.. bones.Select(bone => rest.Find(bone).ToModel.Translation)];
        float upper = Vector3.Distance(at[0], at[1]), lower = Vector3.Distance(at[1], at[2]);
        reach = reach.ClampLength((upper + lower) * 0.995f);
        // The law of cosines gives how far along the reach the joint lies. A leg of 0.26 and 0.26
        // spanning 0.4 has its knee at 0.2 along and 0.166 out. The reach must not be zero.
        float span = reach.Length(), along = (upper * upper - lower * lower + span * span) / (2f * span);
        var sideways = Vector3.ProjectOnPlane(jointward, reach).Normalized;
        var joint = reach.Normalized * along + sideways * float.Sqrt(upper * upper - along * along);

        // Undoes the limb's direction at rest. One value serves both bones because the limb is
        // straight in the T pose.
        var fromRest = Quaternion.Conjugate(Quaternion.LookRotation(at[1] - at[0], jointwardAtRest));
        Turn(bones[0], Quaternion.LookRotation(joint, sideways) * fromRest);
        Turn(bones[1], Quaternion.LookRotation(reach - joint, sideways) * fromRest);
    }

    /// <param name="turn">From the rest pose, in the model's space.</param>
    private void Turn(string name, Quaternion turn)
    {
        var bone = posed.Find(name);
        // Takes the parent's present rotation out, so parents must be turned first.
        bone.Rotation = Quaternion.Conjugate(bone.Parent!.RotationInModel) * turn * rest.Find(name).RotationInModel;
        turned.Add(bone);
    }
}
