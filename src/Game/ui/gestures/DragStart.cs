namespace Game;

/// <summary>Tells when a drag has gone far enough to be meant.</summary>
internal struct DragStart
{
    /// <summary>Pixels.</summary>
    public const float DragDis = 35f;

    private Vector2? _beginPos;

    public void Record(Vector2 position) => _beginPos = position;

    public void Reset() => _beginPos = null;

    public readonly bool IsPassed(Vector2 position) => _beginPos is { } start && Vector2.Distance(start, position) > DragDis;
}
