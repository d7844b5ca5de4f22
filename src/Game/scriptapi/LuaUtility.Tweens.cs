using System.Globalization;
using Engine.Canvas;
using Engine.Tweens;
using Game.Tween;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Counts a text from one integer to another; nothing for a component that is not a text.</summary>
    public static void TextValueTo(Component? comp, long startV, long endV, float time, Action? cb = null) =>
        TextValueToBackTween(comp, startV, endV, time, cb);

    /// <summary>
    /// Counts a text from one integer to another after a delay, and returns the tween; nil when it is not a text.
    /// </summary>
    public static TweenHandle? TextValueToBackTween(Component? comp, long startV, long endV, float time, Action? cb = null,
        float delay = 0f)
    {
        if (Tested<Text>(comp) is not { } text) return null;
        Show(startV);
        return Tweening.Count(startV, endV, time, Show).SetEase(Ease.InOutQuad).SetDelay(delay).SetTarget(text).OnComplete(cb);

        void Show(long value) => text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tweens an image's fill amount from one value to another; nothing for a component that is not an image.</summary>
    public static void AmountValueTo(Component? comp, float startV, float endV, float time, Action? cb = null)
    {
        if (Tested<Image>(comp) is not { } image) return;
        image.FillAmount = startV;
        Tweening.Value(startV, endV, time, value => image.FillAmount = value).SetEase(Ease.InOutQuad).SetTarget(image)
            .OnComplete(cb);
    }

    /// <summary>Reports each value of a linear tween; a new one on the same object replaces the one that runs.</summary>
    public static void DoValueFloat(Component comp, float startV, float endV, float time, Action<float>? onValue,
        Action? cb = null) =>
        Live(comp).SceneObject.GetOrAddComponent<TavrelHelper>().ValueTo(startV, endV, time, Ease.Linear, onValue, cb);

    /// <summary>Sets the fill amount of the object's image, at once or at animTime seconds for a whole bar.</summary>
    public static void SetFillAmount(Component comp, float val, bool useAnim = false, float animTime = 1f, Action? back = null)
    {
        if (Live(comp).GetComponent<Image>() is not { } image) return;
        if (useAnim) FillTo(image, image.FillAmount, val, animTime, value => image.FillAmount = value, back);
        else image.FillAmount = val;
    }

    /// <summary>Fades the object's graphic to an alpha.</summary>
    public static void DoFade(Component component, float endAlpha, float duration, Action? callback = null) =>
        OnObject<Graphic>(component).TweenAlpha(endAlpha, duration).OnComplete(callback);

    /// <summary>
    /// Fades the object's graphic endlessly; loopType is 0 to restart, 1 for back and forth, 2 for incremental.
    /// </summary>
    public static void DoLoopFade(Component component, float endAlpha, float duration, int loopType, Action? callback = null) =>
        OnObject<Graphic>(component).TweenAlpha(endAlpha, duration).SetLoops(-1, (LoopType)loopType).OnComplete(callback);

    /// <summary>Tweens the object's local scale.</summary>
    public static void DoScale(Component component, float x, float y, float z, float duration, Action? callback) =>
        Live(component).Transform.TweenScale(new(x, y, z), duration).OnComplete(callback);

    /// <summary>Tweens the object's world position.</summary>
    public static void DoMove(Component component, float x, float y, float z, float duration, Action? callback = null) =>
        Live(component).Transform.TweenPosition(new(x, y, z), duration).OnComplete(callback);

    /// <summary>Tweens the object's local position.</summary>
    public static void DoLocalMove(Component component, float x, float y, float z, float duration, Action? callback = null) =>
        Live(component).Transform.TweenLocalPosition(new(x, y, z), duration).OnComplete(callback);

    /// <summary>Tweens the object's local height.</summary>
    public static void DoLocalMoveY(Component component, float y, float duration, Action? callback = null) =>
        Live(component).Transform.TweenLocalY(y, duration).OnComplete(callback);

    /// <summary>Tweens the object's anchored position at an even speed.</summary>
    public static void DoRectTransformMove(Component component, float x, float y, float duration, Action? cb = null) =>
        OnObject<RectTransform>(component).TweenAnchoredPosition(new(x, y), duration).SetEase(Ease.Linear).OnComplete(cb);

    /// <summary>Tweens the object's size delta.</summary>
    public static void DoRectTransformSize(Component component, float width, float height, float duration,
        Action? callback = null) =>
        OnObject<RectTransform>(component).TweenSizeDelta(new(width, height), duration).OnComplete(callback);

    /// <summary>Turns the object to Euler angles by the shortest way.</summary>
    public static void DoTransformRotate(Component component, float duration, float x, float y, float z) =>
        Live(component).Transform.TweenRotation(Quaternion.Euler(x, y, z), duration);

    /// <summary>Turns an object about the vertical axis until it faces another.</summary>
    public static void DoTransformLookat(SceneObject go, SceneObject target, float time, Action? cb)
    {
        var direction = Live(target).Transform.Position - Live(go).Transform.Position;
        go.Transform.TweenRotation(Quaternion.LookRotation(direction.Flat), time).OnComplete(cb);
    }

    /// <summary>
    /// Kills the tweens of this very component (a move's is the transform); nothing for a nil or destroyed one.
    /// </summary>
    public static void DoCancleTavrel(Component? component)
    {
        if (component is { IsAlive: true }) Tweening.Kill(component);
    }

    /// <summary>Pauses the tweens of this very component.</summary>
    public static void StopTavrel(Component? component)
    {
        if (component is not null) Tweening.Pause(component);
    }

    /// <summary>Pauses a tween.</summary>
    public static void StopTweener(TweenHandle? component) => component?.Pause();

    /// <param name="secondsPerBar">How long the way from empty to full would take.</param>
    private static void FillTo(Component owner, float from, float to, float secondsPerBar, Action<float> show,
        Action? done = null) =>
        DoValueFloat(owner, from, to, float.Abs(to - from) * secondsPerBar, show, done);
}
