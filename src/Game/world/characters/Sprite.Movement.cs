namespace Game;

public sealed partial class Sprite
{
    private Action<float, float, float>? notifyPosSet, notifyDirSet;
    private Action<bool>? notifyFollowCompleted;

    private PathSeeker? follower => theInfo?.follower.OrNull();

    /// <summary>Sets what is told of each new position, each new direction, and the success or failure of a follow.</summary>
    public void BindFollowCallback(
        Action<float, float, float>? notifyPosSet, Action<float, float, float>? notifyDirSet, Action<bool>? notifyMoverComp) =>
        (this.notifyPosSet, this.notifyDirSet, notifyFollowCompleted) = (notifyPosSet, notifyDirSet, notifyMoverComp);

    /// <summary>Sets the speed of its follows, in units per second.</summary>
    public void SetSpeed(float speed) => follower?.Speed = speed;

    /// <summary>Follows an object until within a range of its body; with a random point, followers surround it.</summary>
    public void StartFollow(ObjBase obj, float arriveRange, bool randomPoint) =>
        follower?.StartFollow(obj.GetRootTrans(), obj.GetBodyRadius(), arriveRange, randomPoint);

    /// <summary>Walks to within a range of a point.</summary>
    public void StartFollow(float x, float y, float z, float arriveRange) => follower?.StartFollow(new(x, y, z), arriveRange);

    /// <summary>Follows a checkee until within a range of its radius.</summary>
    public void StartFollowCheckee(Checkee checkee, float arriveRange) =>
        follower?.StartFollow(checkee.Trans, checkee.GetRadius(), arriveRange, randomPoint: false);

    /// <summary>Walks to the nearest point that lies an offset outside a checkee's radius.</summary>
    public void StartFollowAtCheckeeOffset(Checkee checkee, float offset)
    {
        var centre = checkee.Trans.Position;
        follower?.StartFollow(centre + (GetPos() - centre).Flat.Normalized * (checkee.GetRadius() + offset), 0f);
    }

    /// <summary>Stops a follow without the completion callback.</summary>
    public void CancelFollow() => follower?.CancelFollow();

    /// <summary>Moves it for this frame at a horizontal velocity, in units per second.</summary>
    public void SimpleMove(float x, float z)
    {
        var velocity = new Vector3(x, 0f, z);
        if (cct is { } controller)
        {
            if (!controller.SimpleMove(velocity)) return;
        }
        else if (agent is { } walker) walker.Move(velocity * Clock.DeltaTime);
        else Translate(velocity * Clock.DeltaTime);
        OnPosSet();
    }

    internal void OnPosSet() => Notify(notifyPosSet, GetPos());

    internal void OnDirSet() => Notify(notifyDirSet, GetForward());

    internal void OnFollowCompleted(bool succ) => notifyFollowCompleted?.Invoke(succ);

    private static void Notify(Action<float, float, float>? listener, Vector3 value) =>
        listener?.Invoke(value.X, value.Y, value.Z);

    private void WireFollower(SpriteInfo parts)
    {
        if (follower is not { } seeker) return;
        seeker.onDirSet = parts.OwnerDirSet;
        seeker.onCompleted = parts.OwnerFollowCompleted;
        (seeker as NavFollower)?.mov = parts.OwnerMove;
        (seeker as AgentSeeker)?.onPosSet = parts.OwnerPosSet;
    }
}
