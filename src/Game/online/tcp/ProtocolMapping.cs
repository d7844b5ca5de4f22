namespace FrameWork;

/// <summary>The protocol classes by their type numbers. It has no lock: register them all before the first connection.</summary>
public sealed class ProtocolMapping : Singleton<ProtocolMapping>
{
    private readonly Dictionary<int, Func<Protocol>> id2Clazz = [];

    /// <exception cref="ArgumentException">The number is taken.</exception>
    public void Register<T>(int type) where T : Protocol, new() => id2Clazz.Add(type, static () => new T());

    /// <returns>Null, after an error line, for a number that is not registered.</returns>
    public Protocol? CreatePrtcl(int type)
    {
        if (id2Clazz.TryGetValue(type, out var create)) return create();
        Debugger.LogError("prtcl type = {0} unknow", type);
        return null;
    }
}
