using Engine.Navigation;
using Engine.Particles;
using Engine.Rendering;
using Game;

namespace FrameWork;

/// <summary>Draws straight lines and navigation paths on a fixed set of line renderers, addressed by index.</summary>
public sealed class LineManager : Component
{
    private const string FallbackShader = "Legacy Shaders/Diffuse";

    public LineRenderer[] lines = [];

    /// <summary>The navigation areas that a path may cross.</summary>
    public int navMask = NavQueries.AllAreas;

    private readonly NavPath path = new();
    private Material? fallback;

    public int NavMask { set => navMask = value; }

    public void DrawLine(Transform start, Transform end, int index) => Show(lines[index], start.Position, end.Position);

    /// <summary>Without a path the line stays as it is.</summary>
    public void DrawPathLine(Transform from, Transform to, int index)
    {
        if (NavQueries.FindPath(Utility.OnNavMesh(from.Position), Utility.OnNavMesh(to.Position), path, navMask))
            Show(lines[index], path.Corners);
    }

    public void ActiveLine(bool enabled, int index) => lines[index].Enabled = enabled;

    protected override void OnWake()
    {
        foreach (var line in lines)
            if (line is { IsAlive: true, SharedMaterial: not { IsAlive: true } })
                line.SharedMaterial = fallback ??= new(Shader.Find(FallbackShader) ?? Shader.Find("Lit")!);
    }

    protected override void OnDestroyed() => fallback?.Destroy();

    private static void Show(LineRenderer line, params ReadOnlySpan<Vector3> points)
    {
        line.Enabled = true;
        line.SetPositions(points);
    }
}
