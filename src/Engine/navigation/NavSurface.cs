namespace Engine.Navigation;

/// <summary>
/// Gives a scene its navigation mesh, which the packer bakes from the scene's colliders. The one enabled last is in force.
/// </summary>
public sealed class NavSurface : Component
{
    private static readonly List<NavSurface> active = [];

    /// <summary>The mask of the layers whose colliders are walked on. A terrain always is.</summary>
    public int GroundLayers;

    /// <summary>The mask of the layers whose other colliders are walked round.</summary>
    public int ObstacleLayers = Layers.All;

    /// <summary>How far the mesh keeps from obstacles and edges.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>What hangs higher than this above the ground is no obstacle.</summary>
    public float AgentHeight = 2f;

    /// <summary>What is lower than this is walked over.</summary>
    public float StepHeight = 0.3f;

    /// <summary>The steepest walkable ground, in degrees.</summary>
    public float MaxSlope = 45f;

    private NavMesh? mesh;

    /// <summary>Set by the packer, from <see cref="NavBaker.Bake"/>.</summary>
    [Authored]
    public NavMeshData? Baked
    {
        get;
        set => (field, mesh) = (value, null);
    }

    /// <summary>The baked mesh without what obstacles have cut from it. It is another object after each change.</summary>
    internal static NavMesh? CurrentMesh =>
        active is [.., { Baked: { } baked } surface]
            ? surface.mesh ??= new(NavObstacle.CutFrom(baked, surface.AgentRadius))
            : null;

    internal static void MarkMeshStale()
    {
        foreach (var surface in active) surface.mesh = null;
    }

    protected override void OnEnabled()
    {
        mesh = null;
        active.Add(this);
        NavBaker.WarmUp();
    }

    protected override void OnDisabled() => active.Remove(this);
}
