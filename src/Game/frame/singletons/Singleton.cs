namespace FrameWork;

/// <summary>
/// Base of plain singletons: made once, by the first read of <see cref="Instance"/> on any thread, and kept until the engine
/// shuts down. One that is <see cref="IDisposable"/> is disposed then.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static Lazy<T> s_instance = new(() => new T());

    static Singleton() => Statics.OnReset(() =>
    {
        if (s_instance.IsValueCreated) (s_instance.Value as IDisposable)?.Dispose();
        s_instance = new(() => new T());
    });

    /// <summary>The one instance.</summary>
    public static T Instance => s_instance.Value;
}
