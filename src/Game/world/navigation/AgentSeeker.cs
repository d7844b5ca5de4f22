using Engine.Navigation;
using Engine.Rendering;

namespace FrameWork;

/// <summary>A seeker that lets the model's navigation agent do the walking. It reports success wherever the walk ends.</summary>
public sealed class AgentSeeker : PathSeeker
{
    /// <summary>Avoidance priorities; the lower is the more important, so walkers go round those who stand.</summary>
    public const int MOVE_PRIORITY = 50, STOP_NORMAL_PRIORITY = 0, STOP_HOST_PRIORITY = 1;

    // Above this square of the ratio of its velocity to its speed, the agent is being pushed and gives up.
    private const float PushedRatio = 1.2f;

    public NavigationAgent agent = null!;

    /// <summary>Called after each step of the walk.</summary>
    public Action? onPosSet;

    public AvoidType avoidType;

    /// <summary>How a character takes part in avoidance.</summary>
    public enum AvoidType
    {
        NORMAL,
        HOST,
        THIN,
    }

    public override PathSeekType seekType => PathSeekType.NAVAGENT;

    public override float Speed { set => agent.Speed = speed = value; }

    private int StopPriority => avoidType == AvoidType.HOST ? STOP_HOST_PRIORITY : STOP_NORMAL_PRIORITY;

    public void InitAgentSeeker(AvoidType type)
    {
        avoidType = type;
        if (type == AvoidType.THIN) agent.Radius = 0.01f;
        agent.AvoidancePriority = StopPriority;
    }

    public override void CancelFollow()
    {
        base.CancelFollow();
        StopAgent();
    }

    protected override void InitFindPath()
    {
        base.InitFindPath();
        agent.UpdateRotation = false;
    }

    protected override void SearchPathOnce()
    {
        base.SearchPathOnce();
        agent.IsStopped = false;
        agent.SetDestination(destination);
        agent.AvoidancePriority = MOVE_PRIORITY;
    }

    protected override void Walk()
    {
        pathDone = IsWalkOver();
        if (pathDone) StopAgent();
        else TurnTowards(agent.SteeringTarget - CachedTrans.Position);
        onPosSet?.Invoke();
        onDirSet?.Invoke();
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Blue;
        Gizmos.DrawSphere(destination, 0.1f);
    }

    private bool IsWalkOver() =>
        agent.PathStatus == NavPathStatus.Invalid
        || HasArrived()
        || (agent.RemainingDistance <= agent.StoppingDistance && (agent.Velocity == Vector3.Zero || !agent.HasPath))
        || agent.Velocity.LengthSquared() / (speed * speed) > PushedRatio;

    private void StopAgent() => (agent.Velocity, agent.IsStopped, agent.AvoidancePriority) = (Vector3.Zero, true, StopPriority);
}
