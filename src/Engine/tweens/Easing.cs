namespace Engine.Tweens;

/// <summary>The ease curves. Each family is given by its "In" form; the other two are reflections of it.</summary>
public static class Easing
{
    // Gives an overshoot of a tenth.
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Progress at time <paramref name="t"/> of 0..1: exactly 0 and 1 at the ends, beyond them for back and elastic.
    /// </summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0f || t >= 1f || ease == Ease.Linear) return Maths.Clamp01(t);
        int form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1f - float.CosPi(t / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10f * (t - 1f)),
        Ease.InCirc => 1f - float.Sqrt(1f - t * t),
        Ease.InElastic => float.Exp2(10f * (t - 1f)) * float.CosPi((t - 1f) * 2f / 0.3f),
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.InBounce => 1f - Bounce(1f - t),
        _ => t,
    };

    // A fall and three rebounds, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return 1f - height + (x - apex) * (x - apex);
    }
}
