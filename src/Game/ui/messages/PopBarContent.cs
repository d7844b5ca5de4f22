namespace Game.UI;

/// <summary>One toast and its countdown, in seconds of game time.</summary>
public sealed class PopBarContent(string? contentTxt, string? contentSprite, float duration, Action? doneCb)
{
    private readonly Action? _doneCb = doneCb;
    private bool _isStart;

    public PopBarContent(string? contentTxt, float duration, Action? doneCb) : this(contentTxt, null, duration, doneCb) { }

    public string? ContentTxt { get; } = contentTxt;

    /// <summary>The name of a shared sprite, or none.</summary>
    public string? ContentSprite { get; } = contentSprite;

    public float Duration { get; } = duration;

    /// <summary>The seconds that are left.</summary>
    public float LifeTime { get; private set; } = duration;

    public bool IsDone { get; private set; }

    public void Start() => _isStart = true;

    /// <summary>Leaves it so many seconds at most.</summary>
    public void Stop(float time) => LifeTime = float.Min(LifeTime, time);

    public void Update()
    {
        if (!_isStart || IsDone) return;
        LifeTime -= Clock.DeltaTime;
        if (LifeTime > 0f) return;

        // Marked first: a toast that the callback shows must not queue behind this one, which will never end again.
        IsDone = true;
        _doneCb?.Invoke();
    }
}
