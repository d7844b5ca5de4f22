/// <summary>Base of the plain objects that a <see cref="ClassObjPool{T}"/> hands out.</summary>
public abstract class PooledClassObject
{
    /// <summary>The pool that handed it out.</summary>
    public ClassObjPoolBase? holder;

    /// <summary>The pool's request count when it was handed out; 0 while it is parked.</summary>
    public uint usingSeq;

    /// <summary>Before it is parked.</summary>
    public abstract void OnRelease();

    /// <summary>Each time it is handed out.</summary>
    public abstract void OnInit();

    /// <summary>When its pool drops it for good.</summary>
    public virtual void Dispose() { }

    public virtual void Release()
    {
        OnRelease();
        holder?.Release(this);
    }
}
