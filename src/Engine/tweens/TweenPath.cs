namespace Engine.Tweens;

/// <summary>A path that content or an editor lays out for an object, such as a patrol route.</summary>
public sealed class TweenPath : Component
{
    /// <summary>World positions, in order.</summary>
    public List<Vector3> Waypoints = [];
}
