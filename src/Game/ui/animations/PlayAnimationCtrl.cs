using Engine.Tweens;

namespace Quenby.Zarv.AnimationExtend;

/// <summary>Flies a copy of a UI element to another, as a reward flies into the bag.</summary>
public sealed class PlayAnimationCtrl
{
    private const float MoveSeconds = 1.5f, ShrinkSeconds = 2f;

    /// <param name="tarTr">What is copied.</param>
    /// <param name="targetTr">Where the copy flies to.</param>
    /// <param name="alpha">Has no effect.</param>
    public void InitAnimation(Transform parent, Transform tarTr, Transform targetTr, bool move, bool scale, bool alpha)
    {
        var cloneObj = tarTr.SceneObject.Instantiate(parent);
        var copy = cloneObj.Transform;
        (copy.LocalPosition, copy.LocalScale) = (parent.InverseTransformPoint(tarTr.Position), Vector3.One);
        var end = parent.InverseTransformPoint(targetTr.Position);
        if (move) copy.TweenLocalPosition(end, MoveSeconds).OnComplete(cloneObj.DestroyNow);
        else cloneObj.Destroy(ShrinkSeconds);
        if (scale) copy.TweenScale(Vector3.Zero, ShrinkSeconds);
    }
}
