namespace FrameWork;

/// <summary>
/// Base of scene singletons. The first component of <typeparamref name="T"/> to wake becomes the instance and gets the four
/// hooks; a second one gets none of them, and its destruction leaves the instance alone. Main thread only.
/// </summary>
public abstract class SingleBehavior<T> : Component where T : SingleBehavior<T>
{
    private static T? s_instance;

    static SingleBehavior() => Statics.OnReset(() => s_instance = null);

    /// <summary>The one instance, from its waking until it quits or is destroyed.</summary>
    public static T? Instance => s_instance;

    private bool IsInstance => ReferenceEquals(s_instance, this);

    /// <summary>Runs when the component becomes the instance.</summary>
    protected virtual void OnInit() { }

    /// <summary>Runs before its first frame, after every component of its scene has woken.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPause(bool pauseStatus) { }

    /// <summary>Runs once: when the application quits or the component is destroyed, whichever comes first.</summary>
    protected virtual void OnQuit() { }

    protected sealed override void OnWake()
    {
        if (s_instance is { IsAlive: true }) return;
        s_instance = (T)this;
        OnInit();
    }

    // A derived component may take this step over whole, and then its OnStart hook does not run.
    protected override void OnFirstFrame()
    {
        if (IsInstance) OnStart();
    }

    protected sealed override void OnApplicationPause(bool paused)
    {
        if (IsInstance) OnPause(paused);
    }

    protected sealed override void OnApplicationQuit() => Retire();

    protected sealed override void OnDestroyed() => Retire();

    private void Retire()
    {
        if (!IsInstance) return;
        try { OnQuit(); }
        finally { s_instance = null; }
    }
}
