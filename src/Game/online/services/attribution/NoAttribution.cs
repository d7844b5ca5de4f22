/*
 * Keeps no state and discards what it is given, so callers can use the interface without a null
 * check, in any order, and get the same answers throughout.
 */
namespace Game;

/// <summary>Stands in where there is no attribution service: it cannot be enabled, and knows no ids.</summary>
internal sealed class NoAttribution : IAttributionService
{
    /// <summary>
    /// Setting true throws nothing, and the next read still gives false.
    /// </summary>
    public bool IsEnabled { get => false; set { } }

    public string? DeviceId => null;

    public string? AmazonAdId => null;

    public Attribution? Attribution => null;

    /// <summary>
    /// Calls back once, before it returns, so code that continues in the callback still runs.
    /// </summary>
    public void RequestGoogleAdId(Action<string?> answer) => answer(null);

    public void Start(AttributionConfig config) { }
    public void Pause() { }
    public void Resume() { }
    public void Track(AttributionEvent trackedEvent) { }
    public void SetOffline(bool offline) { }
    public void SetPushToken(string token) { }
    public void ForgetDevice() { }
    public void NoteDeepLink(string url) { }
    public void SendHeldPackages() { }
    public void AddSessionParameter(SessionParameterKind kind, string key, string value) { }
    public void RemoveSessionParameter(SessionParameterKind kind, string key) { }
    public void ResetSessionParameters(SessionParameterKind kind) { }
    public void SetReferrer(string referrer) { }
    public void SetTestOptions(Dictionary<string, string> options) { }
}
