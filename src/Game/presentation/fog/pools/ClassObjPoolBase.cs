/// <summary>Base of the pools of plain objects. Main thread only.</summary>
public abstract class ClassObjPoolBase
{
    private static readonly List<ClassObjPoolBase> instanceList = [];

    static ClassObjPoolBase() => Statics.OnReset(Dispose);

    public static void AddInstance(ClassObjPoolBase instance) => instanceList.Add(instance);

    /// <summary>Empties every pool and forgets them all. They stay usable.</summary>
    public static void Dispose()
    {
        foreach (var pool in instanceList) pool.OnDispose();
        instanceList.Clear();
    }

    public abstract void Release(PooledClassObject obj);

    public abstract void OnDispose();
}
