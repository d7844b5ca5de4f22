namespace Engine.Rendering;

public enum LightKind { Directional, Point, Spot }

/// <summary>
/// A camera is lit by the brightest directional light, which is its sun and alone casts shadows, by the next brightest,
/// and by the few point and spot lights that matter most to its view.
/// </summary>
public sealed class Light : Component
{
    internal static readonly ActiveList<Light> Active = new();

    /// <summary>Directional and spot lights shine along their z axis.</summary>
    [Authored] public LightKind Kind { get; set; }

    /// <summary>Its colour.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies its colour.</summary>
    [Authored] public float Intensity { get; set; } = 1f;

    /// <summary>How far a point or spot light reaches.</summary>
    [Authored] public float Range { get; set; } = 10f;

    /// <summary>The whole width of a spot light's cone, in degrees.</summary>
    [Authored] public float SpotAngle { get; set; } = 45f;

    /// <summary>The best shadows that it casts; <see cref="Quality.Shadows"/> may allow less.</summary>
    [Authored] public ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;

    /// <summary>From 0, no shadows, to 1, where none of its light reaches into them.</summary>
    [Authored] public float ShadowStrength { get; set; } = 1f;

    internal Vector3 Radiance => Color.ToVector4().AsVector3() * Intensity;

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
