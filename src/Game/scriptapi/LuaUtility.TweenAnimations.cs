using Engine.Canvas;
using Engine.Tweens;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Restarts the object's authored tween animation; a relative one goes on from where the object is.</summary>
    public static void DoAnimation(Component component, Action? callback = null)
    {
        var animation = OnObject<TweenAnimation>(component);
        animation.Restart(fromHere: true);
        if (callback is not null) animation.Tween?.OnComplete(callback);
    }

    /// <summary>Pauses the object's authored tween animation.</summary>
    public static void StopAnimation(Component component) => OnObject<TweenAnimation>(component).Pause();

    /// <summary>Restarts the object's tweens that have an id, with the callback (or none) as their completion.</summary>
    public static void DoAnimationByID(Component component, string? animID, Action? callback = null)
    {
        if (animID is null) return;
        foreach (var tween in Tweening.Find(Live(component).SceneObject, animID)) tween.OnComplete(callback).Restart();
    }

    /// <summary>
    /// Plays a drawing hint count times: a fade, and a move to the authored end if there is one, which it returns.
    /// </summary>
    public static TweenHandle? DoDrawingLoopTweenAnimation(RectTransform comp, int count, Action? callAni)
    {
        const float StartY = -84f, FadeSeconds = 0.3f;
        Live(comp).AnchoredPosition3D = new(0f, StartY, 0f);
        var animation = OnObject<TweenAnimation>(comp);
        animation.Rewind();
        animation.AutoPlay = animation.AutoKill = false;

        TweenHandle? move = null;
        if (animation.Kind == TweenKind.Move)
        {
            var end = Cast<RectTransform>(animation.EndTransform);
            end.AnchoredPosition3D = Vector3.Zero;
            move = comp.TweenPosition(end.Position, animation.Duration)
                .SetAutoKill(false).SetDelay(animation.Delay).SetLoops(count).OnComplete(callAni);
        }

        OnObject<Image>(comp).Color = Color.White;
        OnObject<Graphic>(comp).TweenAlpha(0f, FadeSeconds).SetLoops(count).SetDelay(animation.Delay);
        return move;
    }

    /// <summary>Flies a widget with an authored tween animation, in a second, to where another shows on the screen.</summary>
    public static void TavrelAnimationToTarget(Component comp, Component targetCom, Action? callAni)
    {
        var rect = OnObject<RectTransform>(comp);
        var onScreen = RectPoints.WorldToScreen(CameraOf(targetCom), targetCom.Transform.Position);
        rect.ScreenToWorld(onScreen, CameraOf(comp), out var end);
        rect.AnchoredPosition3D = Vector3.Zero;

        var animation = OnObject<TweenAnimation>(comp);
        animation.Rewind();
        animation.Delay = 0.5f;
        animation.EndTransform = targetCom.Transform;
        animation.Tween = rect.TweenPosition(end, 1f).OnComplete(callAni);
        animation.Play();

        static Engine.Rendering.Camera? CameraOf(Component widget) =>
            Live(widget).GetComponentInParent<UiCanvas>(includeInactive: true)?.EventCamera;
    }
}
