namespace FrameWork;

/// <summary>Sends a crowd of clones to one target.</summary>
public sealed class NavAgentTest : Component
{
    /// <summary>It needs a <see cref="NavAgent"/>.</summary>
    public SceneObject template = null!;

    public Transform target = null!;

    /// <summary>How far from this object, along x and z, a clone may start.</summary>
    public float cellSize;

    public int num;
    public bool playOnAwake;

    public void Play()
    {
        for (int i = 0; i < num; i++)
        {
            var clone = template.Instantiate().Transform;
            clone.Position = Transform.Position + new Vector3(Scatter(), 0f, Scatter());
            clone.Rotation = Quaternion.Identity;
            clone.GetComponent<NavAgent>()!.agent.SetDestination(target.Position);
        }
    }

    protected override void OnWake()
    {
        if (playOnAwake) Play();
    }

    private float Scatter() => cellSize > 0f ? Global.RandomRange(-cellSize, cellSize) : 0f;
}
