using Engine.Canvas;

/// <summary>Blends the colour of the graphic on its object along a curve.</summary>
public sealed class ZarvColorAnim : Component
{
    /// <summary>The seconds of game time that the curve takes from 0 to 1.</summary>
    public float duration = 1f;

    /// <summary>Without it, the animation follows the curve beyond 1 until it is stopped.</summary>
    public bool loop;

    public Color startColor, endColor;

    /// <summary>From time to the blend: 0 is the start colour and 1 the end colour.</summary>
    public Curve curve = Curve.Linear((0f, 0f), (1f, 1f));

    private Graphic? _graphic;
    private float curTime;
    private Color _color;
    private bool isPlaying;

    public void Play() => (isPlaying, curTime) = (true, 0f);

    /// <summary>The colour stays as it is.</summary>
    public void Stop() => isPlaying = false;

    public void SetColor(Color color) => (_graphic ??= GetComponent<Graphic>())?.Color = color;

    protected override void OnWake() => (_graphic, _color) = (GetComponent<Graphic>(), startColor);

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        curTime += duration > 0f ? Clock.DeltaTime / duration : 1f;
        _color = Color.Lerp(startColor, endColor, Maths.Clamp01(curve.Evaluate(curTime)));
        SetColor(_color);
        if (loop && curTime >= 1f) curTime = 0f;
    }
}
