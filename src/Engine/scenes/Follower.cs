namespace Engine.Scenes;

/// <summary>Keeps its object at an offset from a target, after all updates. It rests without a target.</summary>
public sealed class Follower : Component
{
    public Transform? Target;

    /// <summary>In world space.</summary>
    public Vector3 Offset;

    protected override void OnLateUpdate()
    {
        if (Target is { IsAlive: true }) Transform.Position = Target.Position + Offset;
    }
}
