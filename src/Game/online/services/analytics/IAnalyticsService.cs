namespace Game;

/// <summary>The service that counts what players do.</summary>
public interface IAnalyticsService
{
    void Start();

    void SetLogEnabled(bool enabled);

    void Send(string eventId);

    void Send(string eventId, string label);

    void Send(string eventId, IReadOnlyDictionary<string, string> attributes);
}
