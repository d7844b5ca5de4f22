/*
 * Interns uniform names as numbers, so that comparing and hashing ids costs no string work.
 */
using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>The name of a shader uniform, looked up once. A string converts to it.</summary>
public readonly record struct PropertyId
{
    /// <summary>
    /// Must stay above Color and MainTexture: static initialisers run in textual order, and those
    /// two already use it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> numbers = new();
    private static int lastNumber;

    public static readonly PropertyId Color = "_Color", MainTexture = "_MainTex";

    /// <summary>
    /// Numbers start at 1, so a default id, with 0, equals no named one.
    /// </summary>
    public PropertyId(string name) => (Name, Number) = (name, numbers.GetOrAdd(name, _ => Interlocked.Increment(ref lastNumber)));

    public string Name { get; }

    internal int Number { get; }

    public static implicit operator PropertyId(string name) => new(name);

    public bool Equals(PropertyId other) => Number == other.Number;

    public override int GetHashCode() => Number;

    public override string ToString() => Name;
}
