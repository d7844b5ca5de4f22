namespace FrameWork;

/// <summary>One <see cref="ObjectPool{T}"/> for each type. Main thread only.</summary>
public sealed class ObjectCache
{
    private readonly Dictionary<Type, object> _objectPools = [];

    public T Get<T>() where T : new() => GetObjectPool<T>().Get();

    public void Push<T>(T obj) where T : new() => GetObjectPool<T>().Push(obj);

    /// <summary>The registered pool, or else a new one that resets nothing.</summary>
    public ObjectPool<T> GetObjectPool<T>() where T : new()
    {
        if (!_objectPools.ContainsKey(typeof(T))) RegisterCustomObjectPool(new ObjectPool<T>(() => new T()));
        return (ObjectPool<T>)_objectPools[typeof(T)];
    }

    /// <exception cref="ArgumentException">The type has a pool already.</exception>
    public void RegisterCustomObjectPool<T>(ObjectPool<T> objectPool) => _objectPools.Add(typeof(T), objectPool);

    /// <summary>Forgets every pool.</summary>
    public void Reset() => _objectPools.Clear();
}
