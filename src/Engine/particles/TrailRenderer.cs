namespace Engine.Particles;

/// <summary>A line along the way that its object has come; it starts at the object. Disabling it clears it.</summary>
public sealed class TrailRenderer : StripRenderer, ISimulated
{
    // Oldest first. The last one follows the object until it is far enough from the one before to be left behind.
    private readonly List<(Vector3 Position, double Time)> points = [];

    /// <summary>Seconds of game time for which the way stays in sight.</summary>
    public float Time = 0.5f;

    /// <summary>The least distance between two points.</summary>
    public float MinDistance = 0.1f;

    private protected override int PointCount => points.Count;

    /// <summary>Forgets the way so far, so that a jump to another place draws no streak.</summary>
    public void Clear() => points.Clear();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ParticleSimulation.Running.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ParticleSimulation.Running.Remove(this);
        Clear();
    }

    private protected override Vector3 PointAt(int index) => points[^(index + 1)].Position;

    void ISimulated.Simulate(float deltaTime)
    {
        var head = (Transform.Position, Clock.PreciseTime);
        if (points is [.., var left, var last] && Vector3.Distance(left.Position, last.Position) < MinDistance) points[^1] = head;
        else if (points.Count == 0 || points[^1] != head) points.Add(head);

        // The tail is cut between two points, so that it shrinks smoothly.
        double oldest = Clock.PreciseTime - Time;
        while (points.Count > 1 && points[1].Time <= oldest) points.RemoveAt(0);
        if (points is [var tail, var next, ..] && tail.Time < oldest)
            points[0] =
                (Vector3.Lerp(tail.Position, next.Position, (float)((oldest - tail.Time) / (next.Time - tail.Time))), oldest);
    }
}
