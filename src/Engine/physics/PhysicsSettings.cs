using Engine.Assets;

namespace Engine.Physics;

/// <summary>The content's collision matrix, in "settings.json".</summary>
public sealed class PhysicsSettings : SettingsAsset, IStartupSettings
{
    /// <summary>The only pairs of layers that meet. A pair need be listed in one order only.</summary>
    public Rule[] Collisions = [];

    public void Apply() => CollisionMatrix.Replace(
        from rule in Collisions
        from other in Enumerable.Range(0, Layers.Count)
        where Layers.InMask(other, rule.With)
        select (rule.Layer, other));

    /// <summary>A layer and the mask of those that it meets.</summary>
    [Authored]
    public sealed class Rule
    {
        public int Layer;
        public int With;
    }
}
