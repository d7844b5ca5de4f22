namespace Engine.Rendering;

/// <summary>Ground from a height map. Its corner lies at its transform's position; rotation and scale play no part.</summary>
public sealed partial class Terrain : Renderer
{
    private static readonly List<Terrain> enabled = [];

    private HeightField? heights;

    /// <summary>The terrain enabled last, or null.</summary>
    public static Terrain? Active => enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>See <see cref="HeightField.FromTexture"/>. Without one the ground is flat.</summary>
    [Authored] public Texture? HeightMap { get; set => (field, heights) = (value, null); }

    /// <summary>Its extent along x and z, and in y the height of white.</summary>
    [Authored] public Vector3 Size { get; set => (field, heights) = (value, null); } = new(100f, 10f, 100f);

    /// <summary>How far a coarser mesh may stray from the true ground on screen, in sixteenths of a pixel.</summary>
    [Authored] public float PixelError { get; set; } = 50f;

    /// <summary>Beyond this distance only the base map is drawn, without the material's facets and detail texture.</summary>
    [Authored] public float BaseMapDistance { get; set; } = 1000f;

    /// <summary>Relative to its position. Made from the height map unless set.</summary>
    public HeightField Heights
    {
        get => heights ??= HeightMap.OrNull() is { } map ? HeightField.FromTexture(map, Size) : new(2, 2, Size.XZ, (_, _) => 0f);
        set => heights = value;
    }

    /// <summary>The world height of the ground above or below a world point; beyond an edge, the height at that edge.</summary>
    public float SampleHeight(Vector3 point) => Transform.Position.Y + Heights.Sample((point - Transform.Position).XZ);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        enabled.Add(this);
        PlanPatches();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        enabled.Remove(this);
    }
}
