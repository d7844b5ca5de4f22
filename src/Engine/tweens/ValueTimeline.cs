namespace Engine.Tweens;

/// <summary>Moves one property of a subject from a start value to an end value.</summary>
internal sealed class ValueTimeline : Timeline
{
    private Channel channel = null!;
    private object subject = null!;
    private Vector4 from, to;
    private bool isStartKnown;

    public override bool IsOrphan => base.IsOrphan || subject is EngineObject { IsAlive: false };

    /// <param name="start">Null to read it from the subject when the tween begins, after its delay.</param>
    public void Aim(Channel property, object owner, Vector4? start, Vector4 end)
    {
        (channel, subject, to) = (property, owner, end);
        from = start.GetValueOrDefault();
        isStartKnown = start.HasValue;
    }

    public override void Clear()
    {
        base.Clear();
        subject = null!;
    }

    protected override void CaptureStart()
    {
        if (!isStartKnown) from = channel.Get(subject);
    }

    protected override void Show(float t, long loop) =>
        channel.Set(subject, from, to, Ease.Evaluate(t) + (LoopType == LoopType.Incremental ? loop : 0));

    protected override void ShowStart() => channel.Set(subject, from, to, 0f);
}
