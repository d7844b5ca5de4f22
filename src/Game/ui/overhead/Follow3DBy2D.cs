using Engine.Canvas;

namespace FrameWork;

/// <summary>Keeps a UI element over a transform or a point of the world. It and its parent need rect transforms.</summary>
public sealed class Follow3DBy2D : Component
{
    public enum FollowType { FOLLOW_TRANS, FOLLOW_POINT }

    public FollowType mFollowType;
    public Transform? followTrans;
    public Vector3 followPosition;

    /// <summary>A world offset from the followed transform.</summary>
    public Vector3 followDelta;

    private RectTransform? followee, parent;
    private Action? afterFollow;

    /// <summary>Runs after each placement.</summary>
    public Action? AfterFollow { set => afterFollow = value; }

    /// <summary>Puts an element over a transform, now and in every frame.</summary>
    public static Follow3DBy2D FollowTrans(SceneObject follower, Transform? follow_trans, Vector3 follow_delta)
    {
        var follow = follower.GetOrAddComponent<Follow3DBy2D>();
        (follow.mFollowType, follow.followTrans, follow.followDelta) = (FollowType.FOLLOW_TRANS, follow_trans, follow_delta);
        return follow.StartFollow();
    }

    /// <summary>Puts an element over a world point, now and in every frame.</summary>
    public static Follow3DBy2D FollowPos(SceneObject follower, Vector3 follow_pos)
    {
        var follow = follower.GetOrAddComponent<Follow3DBy2D>();
        (follow.mFollowType, follow.followTrans, follow.followPosition) = (FollowType.FOLLOW_POINT, null, follow_pos);
        return follow.StartFollow();
    }

    public static void StopFollower(SceneObject follower) => follower.GetComponent<Follow3DBy2D>()?.StopFollow();

    public void StopFollow()
    {
        followTrans = null;
        Enabled = false;
    }

    public void Init()
    {
        if (followee is not null) return;
        followee = Transform as RectTransform;
        parent = followee?.Parent as RectTransform;
    }

    public Vector3 GetFollowPos() => mFollowType switch
    {
        FollowType.FOLLOW_TRANS when followTrans is { IsAlive: true } => followTrans.Position + followDelta,
        FollowType.FOLLOW_POINT => followPosition,
        _ => Vector3.Zero,
    };

    /// <summary>Places the element. Without a target or a main camera it stays where it is.</summary>
    public void RefreshPos()
    {
        if (mFollowType == FollowType.FOLLOW_TRANS && followTrans.OrNull() is null) return;
        if (followee is null || parent is null || Global.MainCameraFor("Follow3DBy2D, which places overhead bars,") is not { } camera)
            return;

        parent.ScreenToLocal(camera.WorldToScreenPoint(GetFollowPos()).XY, Global.Instance!.UiCamera, out var local);
        followee.LocalPosition = new(local, 0f);
        afterFollow?.Invoke();
    }

    protected override void OnWake() => Init();

    protected override void OnParentChanged() => parent = Transform.Parent as RectTransform;

    protected override void OnFinalUpdate() => RefreshPos();

    private Follow3DBy2D StartFollow()
    {
        Enabled = true;
        Init();
        RefreshPos();
        return this;
    }
}
