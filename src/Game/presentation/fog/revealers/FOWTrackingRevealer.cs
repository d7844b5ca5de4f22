/// <summary>Base of the revealers that follow a transform, which is registered under an id until they are released.</summary>
public abstract class FOWTrackingRevealer(FOWTrackingRevealer.Registry registry) : FOWRevealer
{
    /// <summary>The transforms of one kind of revealer by id, and the radius that they all have. Main thread only.</summary>
    public sealed class Registry : Dictionary<string, Transform?>
    {
        private readonly float revealRadius;

        public Registry(float radius)
        {
            revealRadius = radius;
            Statics.OnReset(Clear);
        }

        /// <summary>False, with zeros, unless the id has a live transform.</summary>
        public bool Locate(string id, out Vector3 position, out float radius)
        {
            var trans = this.GetValueOrDefault(id).OrNull();
            (position, radius) = trans is null ? default : (trans.Position, revealRadius);
            return trans is not null;
        }
    }

    private string m_id = "";

    public void InitInfo(string id, Transform? trans)
    {
        m_id = id;
        registry[id] = trans;
        Update(0);
    }

    public override void OnInit()
    {
        base.OnInit();
        m_id = "";
    }

    public override void OnRelease()
    {
        registry.Remove(m_id);
        base.OnRelease();
    }

    public override void Update(int deltaMS)
    {
        bool found = registry.Locate(m_id, out var position, out float radius);
        if (found) (m_position, m_radius) = (position, radius);
        m_isValid = found;
    }
}
