namespace Game;

public enum AppleCredentialState { Revoked, Authorized, NotFound, Transferred }

[Flags]
public enum AppleSignInScopes { None = 0, FullName = 1, Email = 2 }

/// <param name="IsAppleId">False for a password that the device had stored.</param>
public sealed record AppleCredential(string User, bool IsAppleId);

/// <param name="Code">The name of the authorization error.</param>
public sealed record AppleError(string Code, string Text);

/// <summary>Sign in with Apple. Its answers wait until <see cref="DeliverAnswers"/>.</summary>
public interface IAppleSignIn
{
    /// <param name="listener">Receives the service's text when the player withdraws the game's access.</param>
    void SetRevokedListener(Action<string> listener);

    void GetCredentialState(string user, Action<AppleCredentialState> done, Action<AppleError> failed);

    /// <summary>Signs in with a credential that the device already has.</summary>
    void QuickLogin(Action<AppleCredential> done, Action<AppleError> failed);

    void SignIn(AppleSignInScopes scopes, Action<AppleCredential> done, Action<AppleError> failed);

    void DeliverAnswers();
}
