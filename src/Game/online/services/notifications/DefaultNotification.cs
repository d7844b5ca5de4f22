/*
 * Accepts each call and discards it, so scheduling and cancelling need no platform check.
 */
namespace Game;

/// <summary>Shows no notification.</summary>
public sealed class DefaultNotification : INotification
{
    public void Register(int id, string name, string title, string content, DateTime triggerTime, bool repeat) { }

    public void UnRegister(int id) { }

    public void Clear() { }
}
