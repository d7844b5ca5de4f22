namespace Game;

public abstract partial class ObjBase
{
    /// <summary>Sets the world position, or the local one.</summary>
    public void SetPos(float x, float y, float z, bool local = false) => SetPos(new Vector3(x, y, z), local);

    /// <summary>Sets the world position, or the local one.</summary>
    public void SetPos(Vector3 pos, bool local = false) => rootModel?.SetPos(pos, local);

    /// <summary>The world position, or the local one.</summary>
    public Vector3 GetPos(bool local = false) => rootModel?.GetPos(local) ?? Vector3.Zero;

    /// <summary>The world position, or the local one, as three numbers.</summary>
    public void GetPosition(bool local, out float x, out float y, out float z) => (x, y, z) = GetPos(local);

    /// <summary>Sets the world rotation, or the local one, from Euler angles in degrees.</summary>
    public void SetRot(float x, float y, float z, bool local = false) => SetRot(new Vector3(x, y, z), local);

    /// <summary>Sets the world rotation, or the local one, from Euler angles in degrees.</summary>
    public void SetRot(Vector3 rot, bool local = false) => rootModel?.SetRot(rot, local);

    /// <summary>Sets the world rotation, or the local one.</summary>
    public void SetRot(Quaternion quat, bool local = false) => rootModel?.SetRot(quat, local);

    /// <summary>The world rotation, or the local one.</summary>
    public Quaternion GetRot(bool local = false) => rootModel?.GetRot(local) ?? Quaternion.Identity;

    /// <summary>Turns it by some degrees about an axis of its own space.</summary>
    public void Rotate(Vector3 axis, float angle) => rootModel?.Rotate(axis, angle);

    /// <summary>Sets the world scale, or the local one. The larger of x and z becomes hScale.</summary>
    public void SetScale(float x, float y, float z, bool local = false)
    {
        hScale = float.Max(x, z);
        rootModel?.SetScale(new(x, y, z), local);
    }

    /// <summary>Moves it in world space.</summary>
    public void Translate(Vector3 mov) => rootModel?.Translate(mov);

    /// <summary>Takes the world position and rotation of a transform.</summary>
    public void LocSameAsTransform(Transform trans)
    {
        SetPos(trans.Position);
        SetRot(trans.Rotation);
    }

    /// <summary>The direction that it faces.</summary>
    public Vector3 GetForward() => rootModel?.GetForward() ?? Vector3.Zero;

    /// <summary>The direction to its right.</summary>
    public Vector3 GetRight() => rootModel?.GetRight() ?? Vector3.Zero;

    /// <summary>Turns it to face a direction.</summary>
    public void SetForward(Vector3 forward) => rootModel?.SetForward(forward);

    /// <summary>Turns it to face a direction.</summary>
    public void SetForward(float x, float y, float z) => SetForward(new Vector3(x, y, z));

    /// <summary>Turns it to face another object, staying upright.</summary>
    public void LookAtH(ObjBase other) => SetRot(Quaternion.LookRotation((other.GetPos() - GetPos()).Flat));

    /// <summary>A point of its own space in the world.</summary>
    public Vector3 TransformPoint(Vector3 pos) => rootModel?.TransformPoint(pos) ?? pos;

    /// <summary>A point of the world in its own space.</summary>
    public Vector3 InverseTransformPoint(Vector3 pos) => rootModel?.InverseTransformPoint(pos) ?? pos;

    /// <summary>A direction of its own space in the world.</summary>
    public Vector3 TransformDirection(Vector3 dir) => rootModel?.TransformDirection(dir) ?? dir;

    /// <summary>A direction of the world in its own space.</summary>
    public Vector3 InverseTransformDirection(Vector3 dir) => rootModel?.InverseTransformDirection(dir) ?? dir;

    /// <summary>Puts it under a transform, keeping its world pose or else resetting its local one.</summary>
    public void SetParent(Transform? parent, bool worldPosStay = false) => rootModel?.SetParent(parent, worldPosStay);

    /// <summary>Whether another object is at most a distance away.</summary>
    public bool IsNear(ObjBase other, float dist) => IsNear(other.GetPos(), dist);

    /// <summary>Whether a point is at most a distance away.</summary>
    public bool IsNear(Vector3 pos, float dist) => CalcDist(pos) <= dist;

    /// <summary>The straight distance to a point.</summary>
    public float CalcDist(Vector3 pos) => Vector3.Distance(GetPos(), pos);

    /// <summary>The square of the distance to a point.</summary>
    public float CalcDistSquare(Vector3 pos) => Vector3.DistanceSquared(GetPos(), pos);
}
