/// <summary>
/// Base of the pooled revealers. The worker reads its fields while the main thread writes them: a pass that mixes the
/// coordinates of two frames is off by one step, once.
/// </summary>
public class FOWRevealer : PooledClassObject, IFOWRevealer
{
    /// <summary>Set after the position and the radius, so that a reused revealer never clears its former place.</summary>
    protected volatile bool m_isValid;

    protected Vector3 m_position;
    protected float m_radius;

    public static FOWRevealer Get() => ClassObjPool<FOWRevealer>.Get();

    public override void OnInit()
    {
        m_isValid = false;
        m_position = Vector3.Zero;
        m_radius = 0f;
    }

    public override void OnRelease() => m_isValid = false;

    public virtual bool IsValid() => m_isValid;

    public virtual Vector3 GetPosition() => m_position;

    public virtual float GetRadius() => m_radius;

    public virtual void Update(int deltaMS) { }
}
