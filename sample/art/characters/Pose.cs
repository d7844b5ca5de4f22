namespace Outpost.Art;

/// <summary>A whole-body pose in the terms that an animator thinks in. <see cref="Rig"/> works out the bones.</summary>
/// <param name="Shift">Of the hips, from where they rest.</param>
/// <param name="Hips">Euler angles; x leans forward and y turns right, as for the chest and head.</param>
/// <param name="Chest">On top of the hips.</param>
/// <param name="Head">In the model's space, so that the gaze stays on the target.</param>
/// <param name="RightFoot">From where it rests, with the angle at which its toes point down in w.</param>
internal readonly record struct Pose(
    Vector3 Shift, Vector3 Hips, Vector3 Chest, Vector3 Head, Pose.Arm Right, Pose.Arm Left, Vector4 RightFoot, Vector4 LeftFoot)
{
    /// <summary>Where a hand is, seen from its shoulder. Blending angles makes it travel in arcs.</summary>
    /// <param name="Pitch">0 ahead, 90 down, -90 up.</param>
    /// <param name="Yaw">Away from the body.</param>
    /// <param name="Reach">As a share of the arm's length.</param>
    /// <param name="Wrist">0 holds the blade in line with the arm, 90 square to it.</param>
    /// <param name="Roll">0 cuts downwards, 90 across the body.</param>
    public readonly record struct Arm(float Pitch, float Yaw, float Reach, float Wrist = 90f, float Roll = 0f)
    {
        public static Arm Lerp(Arm a, Arm b, float t) => new(
            float.Lerp(a.Pitch, b.Pitch, t), float.Lerp(a.Yaw, b.Yaw, t), float.Lerp(a.Reach, b.Reach, t),
            float.Lerp(a.Wrist, b.Wrist, t), float.Lerp(a.Roll, b.Roll, t));
    }

    public static Pose Lerp(Pose a, Pose b, float t) => new(
        Vector3.Lerp(a.Shift, b.Shift, t), Vector3.Lerp(a.Hips, b.Hips, t), Vector3.Lerp(a.Chest, b.Chest, t),
        Vector3.Lerp(a.Head, b.Head, t), Arm.Lerp(a.Right, b.Right, t), Arm.Lerp(a.Left, b.Left, t),
        Vector4.Lerp(a.RightFoot, b.RightFoot, t), Vector4.Lerp(a.LeftFoot, b.LeftFoot, t));
}
