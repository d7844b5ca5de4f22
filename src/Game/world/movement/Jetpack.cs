namespace FrameWork;

/// <summary>Carries its object along an arc to a point, slowing near the end.</summary>
public sealed class Jetpack : Component
{
    /// <summary>What each new <see cref="JetPackPath"/> is made with.</summary>
    public float speed = 1f, height = 0.5f, decayStart = 0.75f, decayAmount = 0.25f;

    private JetPackPath? path;

    public bool jetPackOn => path is not null;

    /// <summary>Takes off for a point, unless it is in the air already.</summary>
    public void GetJetPackOn(Vector3 end) => path ??= new(Transform.Position, end, speed, height, decayStart, decayAmount);

    public void MoveWithJetPack()
    {
        if (path is null) return;
        Transform.Position = path.GetPosition();
        if (!path.IsFinished()) return;
        Transform.Position = path.GetEndPosition();
        path = null;
    }

    protected override void OnUpdate() => MoveWithJetPack();
}
