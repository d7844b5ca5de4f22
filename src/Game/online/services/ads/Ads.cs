namespace Game;

/// <summary>Rewarded videos.</summary>
public sealed class Ads : AdsLifecycle
{
    /// <summary>The service's name for the kind of ad.</summary>
    public string placementId = "rewardedVideo";

    private Action<int>? OnRewardAds;

    /// <summary>What became of an ad. Only ADS_RESULT_FINISHT has earned the reward.</summary>
    public enum Type
    {
        ADS_RESULT_NOREADY = 1,
        ADS_RESULT_FAILED = 2,
        ADS_RESULT_SUCCESS = 3,
        ADS_RESULT_SKIP = 4,
        ADS_RESULT_FINISHT = 5,
        ADS_RESULT_SHOWING = 6,
    }

    /// <summary>The scene's instance, or none.</summary>
    public static Ads? theInstance => Instance;

    private static IAdsService Service => OutsideServices.Ads;

    /// <summary>Starts the service, where the platform has one.</summary>
    public void Init(string gameId)
    {
        if (Service.IsSupported) Service.Initialize(gameId, testMode: false);
        else EngineLog.Info("can't initialize ADS");
    }

    /// <summary>Tells the callback, at once, whether an ad is ready.</summary>
    public void IsReady(Action<bool>? callback) => callback?.Invoke(Service.IsReady(placementId));

    /// <summary>
    /// Shows an ad; the handler receives an Ads.Type. It takes the place of an earlier handler that still waits.
    /// </summary>
    public void ShowRewardAds(Action<int>? handler)
    {
        OnRewardAds = handler;
        if (Service.IsShowing && handler is not null) handler((int)Type.ADS_RESULT_SHOWING);
        else if (Service.IsReady(placementId)) Service.Show(placementId, OnResult);
        else handler?.Invoke((int)Type.ADS_RESULT_NOREADY);
    }

    /// <summary>
    /// Forgets the handler that waits for a result. The application's quit and the component's destruction run it too.
    /// </summary>
    public new void OnQuit() => OnRewardAds = null;

    private protected override void Quit() => OnQuit();

    // The handler is forgotten first, because it may ask for the next ad.
    private void OnResult(AdResult result)
    {
        var handler = OnRewardAds;
        OnRewardAds = null;
        Type? code = result switch
        {
            AdResult.Failed => Type.ADS_RESULT_FAILED,
            AdResult.Skipped => Type.ADS_RESULT_SKIP,
            AdResult.Finished => Type.ADS_RESULT_FINISHT,
            _ => null,
        };
        if (code is not null) handler?.Invoke((int)code);
    }
}
