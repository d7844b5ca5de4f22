namespace Game;

/// <summary>A name that scripts may look up; it has no operations.</summary>
public sealed class FireBaseAna : Singleton<FireBaseAna>
{
    /// <summary>The one instance.</summary>
    public static FireBaseAna theInstance => Instance;
}
