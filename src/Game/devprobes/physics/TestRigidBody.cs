namespace Game.Test;

/// <summary>Keeps many clones moving about, to see what they cost and what they touch.</summary>
public sealed class TestRigidBody : Component
{
    private const float TurnSeconds = 3f;

    public SceneObject template = null!;

    /// <summary>The corners of the box in which the clones start.</summary>
    public Transform min = null!, max = null!;

    public int num;
    public float speed = 10f;

    /// <summary>Seconds since the clones last turned.</summary>
    public float time = TurnSeconds;

    private readonly List<Transform> objs = [];

    protected override void OnWake()
    {
        for (int i = 0; i < num; i++)
        {
            var clone = template.Instantiate(Transform).Transform;
            var share = new Vector3(Global.Random(), Global.Random(), Global.Random());
            clone.Position = Vector3.Lerp(min.Position, max.Position, share);
            clone.Rotation = Quaternion.Identity;
            objs.Add(clone);
        }
    }

    protected override void OnUpdate()
    {
        bool turns = (time += Clock.DeltaTime) > TurnSeconds;
        if (turns) time = 0f;
        foreach (var clone in objs)
        {
            clone.Translate(new Vector3(1f, 0f, 1f) * (speed * Clock.DeltaTime));
            if (turns) clone.Rotate(Vector3.Up, Global.RandomRange(0, 359));
        }
    }
}
