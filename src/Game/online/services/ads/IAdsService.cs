/*
 * Lets Ads check readiness, show a video and receive its result.
 */
namespace Game;

public enum AdResult { Failed, Skipped, Finished }

/// <summary>The service that shows rewarded videos.</summary>
public interface IAdsService
{
    bool IsSupported { get; }

    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>
    /// May run done before it returns, as NoAds does.
    /// </summary>
    void Show(string placementId, Action<AdResult> done);
}
