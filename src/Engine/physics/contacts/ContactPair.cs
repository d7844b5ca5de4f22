namespace Engine.Physics;

/// <summary>Two colliders that overlap (one is a trigger) or touch (one is simulated). Both list it. Pooled.</summary>
internal sealed class ContactPair
{
    public Collider First = null!, Second = null!;
    public bool IsTrigger;

    /// <summary>The step that last found them together.</summary>
    public int SeenAt;

    /// <summary>Who has been told that it began, and so may be told that it ended.</summary>
    public bool FirstKnows, SecondKnows;

    public bool HasEnded;

    public Collider OtherThan(Collider collider) => collider == First ? Second : First;
}
