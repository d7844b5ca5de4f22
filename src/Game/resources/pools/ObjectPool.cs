namespace FrameWork;

/// <summary>Plain objects kept for reuse, without a limit. Main thread only.</summary>
/// <param name="resetMethod">Applied to each object as it is returned.</param>
public sealed class ObjectPool<T>(Func<T> factoryMethod, Action<T>? resetMethod = null)
{
    private readonly Func<T> _factoryMethod = factoryMethod;
    private readonly Action<T>? _resetMethod = resetMethod;
    private readonly Stack<T> _objectPool = new();

    /// <summary>The one returned last, or else a new one.</summary>
    public T Get() => _objectPool.TryPop(out var obj) ? obj : _factoryMethod();

    public void Push(T obj)
    {
        _resetMethod?.Invoke(obj);
        _objectPool.Push(obj);
    }
}
