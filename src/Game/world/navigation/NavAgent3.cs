using Engine.Navigation;
using Engine.Rendering;

namespace FrameWork;

/// <summary>A developer's aid: finds a path itself and hands it to an agent.</summary>
public sealed class NavAgent3 : Component
{
    public NavigationAgent agent = null!;
    public Transform targetTrans = null!;

    private readonly NavPath path = new();

    public void MoveToTarget() => MoveTo(targetTrans.Position);

    public void MoveTo(Vector3 point)
    {
        agent.FindPath(point, path);
        agent.SetPath(path);
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Black;
        foreach (var corner in path.Corners) Gizmos.DrawSphere(corner, 0.2f);
    }
}
