namespace Engine.Scenes;

/// <summary>The 32 layers and the names that content gives them. A mask is an integer with one bit per layer.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static readonly string?[] names = new string?[Count];

    static Layers() => Statics.OnReset(() => Array.Clear(names));

    public static bool InMask(int layer, int mask) => (mask >> layer & 1) != 0;

    /// <summary>The layer with a name, or -1. Unnamed layers are not found by an empty name.</summary>
    public static int Find(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    /// <summary>The layer's name; empty when it has none.</summary>
    public static string NameOf(int layer) => names[layer] ?? "";

    public static void SetName(int layer, string name) => names[layer] = name;
}
