namespace Engine.Physics;

/// <summary>
/// Which layers meet which, for triggers, bodies and character controllers. Until content says otherwise, all do.
/// </summary>
public static class CollisionMatrix
{
    private static readonly int[] masks = [.. Enumerable.Repeat(Layers.All, Layers.Count)];

    static CollisionMatrix() => Statics.OnReset(() => Array.Fill(masks, Layers.All));

    /// <summary>The mask of the layers that a layer meets.</summary>
    public static int MaskOf(int layer) => masks[layer];

    public static bool Collides(int layer, int other) => Layers.InMask(other, masks[layer]);

    /// <summary>Sets the rule for both orders of the pair.</summary>
    public static void Set(int layer, int other, bool collides)
    {
        masks[layer] = collides ? masks[layer] | 1 << other : masks[layer] & ~(1 << other);
        masks[other] = collides ? masks[other] | 1 << layer : masks[other] & ~(1 << layer);
        ColliderIndex.MarkAllChanged();
    }

    /// <summary>Lets exactly these pairs meet, each in both orders.</summary>
    public static void Replace(IEnumerable<(int Layer, int Other)> pairs)
    {
        Array.Clear(masks);
        ColliderIndex.MarkAllChanged();
        foreach (var (layer, other) in pairs) Set(layer, other, true);
    }
}
