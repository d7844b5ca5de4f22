namespace Game;

/// <summary>The one-shot timer of an effect. It runs while it is enabled.</summary>
public sealed class OnTime : Component
{
    /// <summary>In seconds.</summary>
    public float continueTime;

    public Action? onTime;

    private float curTime;

    public void Play()
    {
        curTime = 0f;
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if ((curTime += Clock.DeltaTime) < continueTime) return;
        Enabled = false;
        onTime?.Invoke();
    }
}
