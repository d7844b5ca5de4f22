namespace Game;

/// <summary>Stands in where there is no ads service: no ad is ever ready.</summary>
internal sealed class NoAds : IAdsService
{
    public bool IsSupported => false;

    public bool IsShowing => false;

    public void Initialize(string gameId, bool testMode) { }

    public bool IsReady(string placementId) => false;

    public void Show(string placementId, Action<AdResult> done) => done(AdResult.Failed);
}
