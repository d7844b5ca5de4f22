namespace Game;

public sealed record FacebookToken(string UserId, string Text);

/// <param name="Error">Null or empty when there was none.</param>
/// <param name="Raw">The answer as the service gave it.</param>
public sealed record FacebookAnswer(string? Error, bool Cancelled, string Raw);

public interface IFacebookLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    FacebookToken? Token { get; }

    /// <param name="done">Called when the attempt is over, whatever came of it.</param>
    void Initialize(Action done);

    void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookAnswer?> done);
}
