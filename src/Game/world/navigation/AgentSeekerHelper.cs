namespace FrameWork;

/// <summary>A developer's aid: starts a seeker's follow from a button.</summary>
public sealed class AgentSeekerHelper : Component
{
    public Transform target = null!;
    public AgentSeeker seeker = null!;
    public float range;

    public void MoveToTarget() => seeker.StartFollow(target, range, 0f, randomPoint: false);
}
