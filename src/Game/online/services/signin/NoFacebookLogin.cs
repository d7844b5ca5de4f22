namespace Game;

/// <summary>Stands in where there is no such login: every attempt ends at once, without success.</summary>
internal sealed class NoFacebookLogin : IFacebookLogin
{
    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public FacebookToken? Token => null;

    public void Initialize(Action done) => done();

    public void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookAnswer?> done) =>
        done(new("not supported on this device", Cancelled: false, Raw: ""));
}
