namespace Game;

/// <summary>Which bone a transform hangs on, and its local pose there.</summary>
[Authored]
public sealed class MountPt
{
    public Transform? self;
    public string? mountBone;
    public Vector3 mountPos;
    public Vector3 mountScale = Vector3.One;
    public Quaternion mountRotate = Quaternion.Identity;

    /// <summary>Does nothing when the table lacks the bone.</summary>
    public void Mount(Dictionary<string, Transform>? allBones)
    {
        if (mountBone is null || allBones?.GetValueOrDefault(mountBone).OrNull() is not { } bone) return;
        self.OrNull()?.SetParent(bone, keepWorldPose: false);
        SetMountPos();
    }

    public void SetMountPos()
    {
        if (self is not { IsAlive: true }) return;
        (self.LocalPosition, self.LocalScale, self.LocalRotation) = (mountPos, mountScale, mountRotate);
    }

    /// <summary>Takes a transform and, if it has a parent, records where it hangs.</summary>
    public void RecMount(Transform t)
    {
        self = t;
        if (t.Parent is not { } bone) return;
        (mountBone, mountPos, mountScale, mountRotate) = (bone.Name, t.LocalPosition, t.LocalScale, t.LocalRotation);
    }
}
