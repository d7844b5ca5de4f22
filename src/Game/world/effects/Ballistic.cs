namespace Game;

/// <summary>Flies a projectile straight to a point. It runs while it is enabled, so a template leaves it disabled.</summary>
public sealed class Ballistic : Component
{
    /// <summary>It has arrived when this much of the way is left.</summary>
    public float deltaLength = 0.2f;

    public Action? onMoveToEnd;

    private Vector3 dir;
    private float speed, dist, flyDist;

    /// <param name="speed">In units per second.</param>
    public void Play(Vector3 toPos, float speed)
    {
        var way = toPos - Transform.Position;
        (dir, dist, flyDist, this.speed) = (way.Normalized, way.Length(), 0f, speed);
        Transform.Forward = dir;
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        float step = speed * Clock.DeltaTime;
        flyDist += step;
        Transform.Position += dir * step;
        if (dist > flyDist + deltaLength) return;
        Enabled = false;
        onMoveToEnd?.Invoke();
    }
}
