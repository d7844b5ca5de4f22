using Engine.Navigation;

namespace FrameWork;

/// <summary>A developer's aid: sends an agent somewhere and can log how it fares.</summary>
public sealed class NavAgent : Component
{
    public NavigationAgent agent = null!;
    public Transform targetTrans = null!;
    public bool debug;

    public void MoveToTarget() => MoveTo(targetTrans.Position);

    public void MoveTo(Vector3 point) => agent.SetDestination(point);

    protected override void OnUpdate()
    {
        if (!debug) return;
        Debugger.Log(FormattableString.Invariant(
            $"status:{agent.PathStatus},dist:{agent.RemainingDistance},v:{agent.Velocity.Length()},has:{agent.HasPath}"));
    }
}
