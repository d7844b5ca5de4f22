/// <summary>The view of one tip.</summary>
public interface ITipInterface
{
    /// <param name="cb">Gets the index when the tip is done.</param>
    void Init(Action<int>? cb, int index);

    void Play();

    /// <summary>Has it play out as soon as it has played in. A stay that has begun is not cut.</summary>
    void IgnoreStay();

    bool IsDone();
}
