/// <summary>The pool of one class. What was parked first is handed out first.</summary>
public sealed class ClassObjPool<T> : ClassObjPoolBase where T : PooledClassObject, new()
{
    private static ClassObjPool<T>? instance;

    private readonly Queue<T> pool = new(32);
    private uint reqSeq;

    static ClassObjPool() => Statics.OnReset(() => instance = null);

    public static T Get()
    {
        if (instance is null) AddInstance(instance = new());
        var obj = instance.pool.TryDequeue(out var parked) ? parked : new T();
        // Counting up before the assignment gives the first object 1, not the 0 that marks a
        // parked one.
        obj.usingSeq = ++instance.reqSeq;
        obj.holder = instance;
        // Runs for new and parked objects alike, so this is where a reused one sheds its former
        // state.
        obj.OnInit();
        return obj;
    }

    /// <summary>
    /// Reached through PooledClassObject.Release, which runs OnRelease first; a direct call would
    /// skip that.
    /// </summary>
    public override void Release(PooledClassObject obj)
    {
        obj.usingSeq = 0;
        pool.Enqueue((T)obj);
    }

    public override void OnDispose()
    {
        while (pool.TryDequeue(out var parked)) parked.Dispose();
    }
}
