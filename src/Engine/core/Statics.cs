namespace Engine.Core;

/// <summary>
/// Lets one process run the engine many times, as the tests do. A class with static state registers, from its static
/// constructor, the step that puts that state back; <c>EngineLoop.Shutdown</c> runs them after the last object is destroyed.
/// </summary>
public static class Statics
{
    private static readonly List<Action> resets = [];

    /// <summary>Registers a step for every later shutdown. Any thread.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] steps;
        lock (resets) steps = [.. resets];
        foreach (var step in steps) step();
    }
}
