using System.Collections.Concurrent;

namespace FrameWork;

/// <summary>
/// The protocol classes by their type numbers. Register them all before the first connection: a script may still register
/// one later, so reading and registering may overlap.
/// </summary>
public sealed class ProtocolMapping : Singleton<ProtocolMapping>
{
    private readonly ConcurrentDictionary<int, Func<Protocol>> id2Clazz = [];

    /// <exception cref="ArgumentException">The number is taken.</exception>
    public void Register<T>(int type) where T : Protocol, new() => Register(type, static () => new T());

    /// <returns>Null, after an error line, for a number that is not registered.</returns>
    public Protocol? CreatePrtcl(int type)
    {
        if (id2Clazz.TryGetValue(type, out var create)) return create();
        Debugger.LogError("prtcl type = {0} unknow", type);
        return null;
    }

    /// <exception cref="ArgumentException">The number is taken.</exception>
    internal void Register(int type, Func<Protocol> create)
    {
        if (!id2Clazz.TryAdd(type, create)) throw new ArgumentException($"The protocol type {type} is registered already.");
    }
}
