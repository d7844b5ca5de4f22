namespace FrameWork;

public partial class AssetModel
{
    /// <summary>Sets the world position, or the local one.</summary>
    public void SetPos(Vector3 pos, bool local = false)
    {
        if (local) trans?.LocalPosition = pos;
        else trans?.Position = pos;
    }

    /// <summary>The world position, or the local one.</summary>
    public Vector3 GetPos(bool isLocal = false) => (isLocal ? trans?.LocalPosition : trans?.Position) ?? Vector3.Zero;

    /// <summary>Sets the world rotation, or the local one, from Euler angles in degrees.</summary>
    public void SetRot(Vector3 rot, bool local = false) => SetRot(Quaternion.Euler(rot), local);

    /// <summary>Sets the world rotation, or the local one.</summary>
    public void SetRot(Quaternion quat, bool local = false)
    {
        if (local) trans?.LocalRotation = quat;
        else trans?.Rotation = quat;
    }

    /// <summary>The world rotation, or the local one.</summary>
    public Quaternion GetRot(bool local = false) => (local ? trans?.LocalRotation : trans?.Rotation) ?? Quaternion.Identity;

    /// <summary>Sets the world scale, or the local one.</summary>
    public void SetScale(Vector3 scale, bool local = false)
    {
        if (local) trans?.LocalScale = scale;
        else if (trans is { } transform) Utils.SetScale(transform, scale);
    }

    /// <summary>Turns it by some degrees about an axis of its own space.</summary>
    public void Rotate(Vector3 axis, float angle) => trans?.LocalRotation *= Quaternion.AngleAxis(angle, axis);

    /// <summary>The direction that it faces.</summary>
    public Vector3 GetForward() => trans?.Forward ?? Vector3.Zero;

    /// <summary>The direction to its right.</summary>
    public Vector3 GetRight() => trans?.Right ?? Vector3.Zero;

    /// <summary>Turns it to face a direction.</summary>
    public void SetForward(Vector3 forward) => trans?.Forward = forward;

    /// <summary>Moves it in world space.</summary>
    public void Translate(Vector3 mov) => trans?.Position += mov;

    /// <summary>Puts it under another model, or at the scene's root when that has nothing loaded.</summary>
    public void SetParent(AssetModel? parent, bool worldPosStay = false) => SetParent(parent?.trans, worldPosStay);

    /// <summary>Puts it under a transform, keeping its world pose or else resetting its local one.</summary>
    public void SetParent(Transform? parent, bool worldPosStay = false)
    {
        if (worldPosStay) trans?.SetParent(parent.OrNull());
        else if (trans is { } transform) Utils.SetParentIndentical(transform, parent.OrNull());
    }

    /// <summary>A point of its own space in the world.</summary>
    public Vector3 TransformPoint(Vector3 pos) => trans?.TransformPoint(pos) ?? pos;

    /// <summary>A point of the world in its own space.</summary>
    public Vector3 InverseTransformPoint(Vector3 pos) => trans?.InverseTransformPoint(pos) ?? pos;

    /// <summary>A direction of its own space in the world.</summary>
    public Vector3 TransformDirection(Vector3 dir) => trans?.TransformDirection(dir) ?? dir;

    /// <summary>A direction of the world in its own space.</summary>
    public Vector3 InverseTransformDirection(Vector3 dir) => trans?.InverseTransformDirection(dir) ?? dir;

    /// <summary>Turns it to face a transform.</summary>
    public void LookAt(Transform? target)
    {
        if (target is { IsAlive: true }) trans?.LookAt(target.Position);
    }
}
