namespace Game;

/// <summary>Whom a parameter of every session is meant for.</summary>
public enum SessionParameterKind { Partner, Callback }

/// <summary>
/// The service that attributes installs and events to campaigns. <see cref="AdjustHelper"/> describes each member.
/// </summary>
public interface IAttributionService
{
    bool IsEnabled { get; set; }

    /// <summary>Null while the service has given the device none.</summary>
    string? DeviceId { get; }

    string? AmazonAdId { get; }

    Attribution? Attribution { get; }

    void Start(AttributionConfig config);

    void Pause();

    void Resume();

    void Track(AttributionEvent trackedEvent);

    void SetOffline(bool offline);

    void SetPushToken(string token);

    void ForgetDevice();

    void NoteDeepLink(string url);

    void SendHeldPackages();

    void AddSessionParameter(SessionParameterKind kind, string key, string value);

    void RemoveSessionParameter(SessionParameterKind kind, string key);

    void ResetSessionParameters(SessionParameterKind kind);

    void RequestGoogleAdId(Action<string?> answer);

    void SetReferrer(string referrer);

    void SetTestOptions(Dictionary<string, string> options);
}
