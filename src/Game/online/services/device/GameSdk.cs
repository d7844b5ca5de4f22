namespace Game;

/// <summary>The game's side of the bridge to the Android activity, where there is one.</summary>
public sealed class GameSdk : SingleBehavior<GameSdk>
{
    // The process has one activity, which outlives the scenes and their components.
    private static IActivityBridge? currentActivity;

    private string? osInfo;

    static GameSdk() => Statics.OnReset(() => currentActivity = null);

    /// <summary>What the activity says of the operating system, asked once; empty without an activity.</summary>
    public string GetDeviceInfo() => osInfo ??= currentActivity?.CallStatic("GetOsInfo") ?? "";

    // Sessions are not recorded on any platform that the game runs on.
    public void UxCamStart(string appId) { }
    public void UxCamSetUserId(string userId) { }
    public void UxCamSetUserProp(string key, string value) { }
    public void UxCamLogEvent(string eventName) { }
    public void UxCamStop() { }

    // The activity sends its messages to a scene object, by name.
    protected override void OnInit()
    {
        currentActivity = OutsideServices.Activity;
        currentActivity?.CallStatic("InitCallBackObj", SceneObject.Name);
    }
}
