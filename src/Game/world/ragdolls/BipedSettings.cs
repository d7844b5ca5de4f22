using Engine.Assets;

namespace Game;

/// <summary>
/// The designer's choices for the death shows of the bipeds that share a skeleton. See <see cref="BipedSetup"/>.
/// </summary>
public sealed class BipedSettings : SettingsAsset
{
    /// <summary>For a head that is larger than the shoulders suggest; 0 keeps the builder's.</summary>
    public float headRadius;

    /// <summary>How far the arms may swing from the T pose, in degrees. It should take in the idle pose.</summary>
    public float armSwing = 85f;

    /// <summary>
    /// The drag on the spin of the arms, and of the other bones. Without it a hanging arm swings on like a pendulum.
    /// </summary>
    public float armSpinDrag = 25f, spinDrag = 3f;

    /// <inheritdoc cref="RagdollManager.settleTime"/>
    public float settleTime = 1f;

    /// <summary>The region of each cut point, by its name. One that is not listed is never cut.</summary>
    public SerializableDictionary<string, Dismemberment.BodyPartHint> regions = new();

    /// <summary>The strengths of a cut, for every cut point; none keeps the default five.</summary>
    public List<Dismemberment.ForceParams> forces = [];
}
