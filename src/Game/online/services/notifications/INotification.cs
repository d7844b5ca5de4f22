namespace Game;

/// <summary>The platform's notifications, which the game schedules on the device itself.</summary>
public interface INotification
{
    /// <param name="triggerTime">Local time; it may lie in the past.</param>
    void Register(int id, string name, string title, string content, DateTime triggerTime, bool repeat);

    void UnRegister(int id);

    void Clear();
}
