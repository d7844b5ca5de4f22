using Engine.Platform;
using Game;

/// <summary>
/// Sign in with Apple. Set the callbacks before its first frame. Where the platform has no such sign-in, none is ever called.
/// </summary>
public sealed class SigninWithAppleLogin : Component
{
    private const string AppleUserIdKey = "AppleUserId";

    /// <summary>Called first, when the platform has this sign-in.</summary>
    public Action? initEvent;

    /// <summary>Called when the player should be offered the sign-in button.</summary>
    public Action? setSignWithApple;

    /// <summary>Called while the stored user id is being checked.</summary>
    public Action? setLoginMenuForChecking;

    /// <summary>Called while a login without a dialog is being tried.</summary>
    public Action? setLoginMenuForQuick;

    /// <summary>Called while the full sign-in is under way.</summary>
    public Action? setSignin;

    /// <summary>Receives the user id of the player who is signed in.</summary>
    public Action<string>? onGetAppleUser;

    /// <summary>Called when the stored user id no longer counts.</summary>
    public Action? onRevoke;

    private IAppleSignIn? manager;

    /// <summary>Starts the full sign-in, which asks for the player's name and e-mail address.</summary>
    public void SignInWithAppleButtonPressed()
    {
        if (manager is null) return;
        SetupLoginMenuForAppleSignIn();
        manager.SignIn(AppleSignInScopes.FullName | AppleSignInScopes.Email,
            credential => Accept(credential.User, store: true), error => Fail("Sign in with Apple failed ", error));
    }

    protected override void OnFirstFrame()
    {
        manager = OutsideServices.AppleSignIn;
        if (manager is null)
        {
            SetupLoginMenuForUnsupportedPlatform();
            return;
        }
        initEvent?.Invoke();
        manager.SetRevokedListener(text =>
        {
            EngineLog.Info("Received revoked callback " + text);
            Revoke();
        });

        if (Preferences.GetString(AppleUserIdKey) is { } user) CheckStoredUser(manager, user);
        else TryQuickLogin(manager);
    }

    protected override void OnUpdate() => manager?.DeliverAnswers();

    private void CheckStoredUser(IAppleSignIn service, string user)
    {
        SetupLoginMenuForCheckingCredentials();
        service.GetCredentialState(user, state =>
        {
            if (state == AppleCredentialState.Authorized) Accept(user, store: false);
            else if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound) Revoke();
        }, error => Fail("Error while trying to get credential state ", error));
    }

    private void TryQuickLogin(IAppleSignIn service)
    {
        SetupLoginMenuForQuickLoginAttempt();
        service.QuickLogin(
            credential => Accept(credential.User, store: credential.IsAppleId), error => Fail("Quick Login Failed ", error));
    }

    private void Accept(string user, bool store)
    {
        if (store) Preferences.SetString(AppleUserIdKey, user);
        onGetAppleUser?.Invoke(user);
    }

    private void Revoke()
    {
        SetupLoginMenuForSignInWithApple();
        onRevoke?.Invoke();
        Preferences.Delete(AppleUserIdKey);
    }

    private void Fail(string what, AppleError error)
    {
        EngineLog.Warning($"{what}{error.Code} {error.Text}");
        SetupLoginMenuForSignInWithApple();
    }

    private void SetupLoginMenuForAppleSignIn() => setSignin?.Invoke();

    private void SetupLoginMenuForCheckingCredentials() => setLoginMenuForChecking?.Invoke();

    private void SetupLoginMenuForQuickLoginAttempt() => setLoginMenuForQuick?.Invoke();

    private void SetupLoginMenuForSignInWithApple() => setSignWithApple?.Invoke();

    // The login menu keeps its other ways in; no callback says that this one is missing.
    private static void SetupLoginMenuForUnsupportedPlatform() { }
}
