namespace Game;

/// <summary>
/// Hands the application's quit and the destruction of <see cref="Ads"/> to its public quit hook, which scripts call too.
/// An override keeps the access of the hook it overrides, so the public hook can only hide this one, one class down.
/// </summary>
public abstract class AdsLifecycle : SingleBehavior<Ads>
{
    private protected AdsLifecycle() { }

    protected sealed override void OnQuit() => Quit();

    private protected abstract void Quit();
}
