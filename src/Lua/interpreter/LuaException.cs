namespace Lua;

/// <summary>
/// A script's error. When the host called the script, the message ends with the Lua traceback. Thrown inside a
/// <see cref="LuaStub"/>, it reaches the calling script as it stands.
/// </summary>
public sealed class LuaException(string message) : Exception(message)
{
    /// <summary>What the script raised, when that was not a text.</summary>
    internal object? Value { get; init; }

    /// <summary>Whether a script that the host called raised it, rather than host code.</summary>
    internal bool IsFromScript { get; init; }
}
