namespace Game;

/// <summary>Facebook login.</summary>
public sealed class FbSdk : Singleton<FbSdk>
{
    private Action<bool, bool>? initHandle;
    private Action<bool>? loginHandle;

    /// <summary>The one instance.</summary>
    public static FbSdk theInstance => Instance;

    private static IFacebookLogin Service => OutsideServices.Facebook;

    /// <summary>
    /// Starts the service. onInit receives (initialised, logged in); onLogin receives the result of each Login.
    /// </summary>
    public void Init(Action<bool, bool>? onInit, Action<bool>? onLogin)
    {
        (initHandle, loginHandle) = (onInit, onLogin);
        Service.Initialize(() => initHandle?.Invoke(IsInited(), IsLoggedIn()));
    }

    /// <summary>Asks the player to log in and to share their public profile and e-mail address.</summary>
    public void Login() => Service.LogIn(["public_profile", "email"], OnLoginAnswered);

    /// <summary>The player's id and access token; both empty when there is no token.</summary>
    public void GetFbLogInfo(out string userId, out string token) =>
        (userId, token) = Service.Token ?? new FacebookToken("", "");

    /// <summary>Whether the service has started.</summary>
    public bool IsInited() => Service.IsInitialized;

    /// <summary>Whether the player is logged in.</summary>
    public bool IsLoggedIn() => Service.IsLoggedIn;

    /// <summary>Forgets both callbacks.</summary>
    public void Release() => (initHandle, loginHandle) = (null, null);

    private void OnLoginAnswered(FacebookAnswer? answer)
    {
        if (answer is null) EngineLog.Info("fb login: with Null Response");
        else if (!string.IsNullOrEmpty(answer.Error)) EngineLog.Info("fb login: " + answer.Error);
        else if (answer.Cancelled) EngineLog.Info("fb login: " + answer.Raw);

        if (IsLoggedIn()) EngineLog.Info($"Facebook Id = {Service.Token?.UserId}");
        loginHandle?.Invoke(IsLoggedIn());
    }
}
