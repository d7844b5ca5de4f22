namespace Engine.Tweens;

/// <summary>How a tween's progress follows its time. "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    // Easing.Evaluate relies on this order: after Linear, each family as In, Out, InOut.
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
