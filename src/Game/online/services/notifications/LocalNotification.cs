namespace Game;

/// <summary>Schedules notifications on the device.</summary>
public sealed class LocalNotification : Singleton<LocalNotification>
{
    private INotification? m_notification;

    /// <summary>The one instance.</summary>
    public static LocalNotification theInstance => Instance;

    /// <summary>The platform's service behind this class, taken at the first use and kept.</summary>
    public INotification NotificationImpl() => m_notification ??= OutsideServices.Notifications;

    /// <summary>Schedules a notification for some seconds from now.</summary>
    public void RegisterAfterSeconds(int id, string name, string title, string content, double seconds, bool repeat) =>
        NotificationImpl().Register(id, name, title, content, DateTime.Now.AddSeconds(seconds), repeat);

    /// <summary>Schedules a notification for a local time of day, afterDay days from today.</summary>
    public void RegisterFixTime(
        int id, string name, string title, string content, int hour, int minute, bool repeat, int afterDay) =>
        NotificationImpl().Register(id, name, title, content, DateTime.Today + new TimeSpan(afterDay, hour, minute, 0), repeat);

    /// <summary>Cancels one notification.</summary>
    public void UnRegister(int id) => NotificationImpl().UnRegister(id);

    /// <summary>Cancels all notifications.</summary>
    public void Clear() => NotificationImpl().Clear();

    /// <summary>Does nothing.</summary>
    public void OpenNotificationMenu() { }

    /// <summary>Always true.</summary>
    public bool IsNotificationOpen() => true;
}
