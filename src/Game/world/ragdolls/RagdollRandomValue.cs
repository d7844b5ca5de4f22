using Engine.Assets;

/// <summary>How far the values of a death show vary: 0 is not at all, 0.2 is a fifth either way.</summary>
public sealed class RagdollRandomValue : SettingsAsset
{
    public int friction, angleFriction;
    public Vector3 speed, angleSpeed, ragdollSpeed;

    /// <summary>A random number within a relative spread of a value.</summary>
    internal static float Vary(float value, float spread) => Global.RandomRange(value * (1f - spread), value * (1f + spread));

    internal static Vector3 Vary(Vector3 value, Vector3 spread) =>
        new(Vary(value.X, spread.X), Vary(value.Y, spread.Y), Vary(value.Z, spread.Z));
}
