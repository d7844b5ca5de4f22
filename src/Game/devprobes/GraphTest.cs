using Game.Test;

namespace Game.Build;

/// <summary>Drives a wall graph and its algorithms by hand.</summary>
public sealed class GraphTest : Component
{
    public int vertexNum, startVertex;
    public Vector2 border;

    /// <summary>Each leads from the vertex x to the vertex y.</summary>
    public Vector2[] edges = [];

    public Vector2 point;
    public Vector2[] polygon = [];

    public WallGraph? buildGraph { get; private set; }

    private WallGraph Made => buildGraph ?? throw new InvalidOperationException("There is no graph yet. Call CreateGraph first.");

    public void CreateGraph() => buildGraph = new((int)float.Sqrt(vertexNum), border);

    public void DeleteGraph()
    {
        buildGraph?.Clear();
        buildGraph = null;
    }

    public void InitGraphParams()
    {
        for (int vertex = 0; vertex < vertexNum; vertex++) Made.AddVertex(vertex);
        foreach (var edge in edges) Made.AddEdge((int)edge.X, (int)edge.Y);
    }

    public void DFS() => LogEach(Algorithm.DFS(Made, startVertex));

    public void BFS() => LogEach(Algorithm.BFS(Made, startVertex));

    public void PointInPolygon() =>
        EngineLog.Info("<color=red>Point in Polygon</color>" + Algorithm.IsPointInPolygon(point, [.. polygon]));

    /// <summary>Runs the loop search of the building site's own graph, not of this one.</summary>
    public void GraphCircle() => WallAlgorithm.Instance.GraphCircle();

    public void PrintGraph() => Made.Print();

    private static void LogEach(HashSet<int> vertices)
    {
        foreach (int vertex in vertices) ProbeLog.Write($"{vertex} ");
    }
}
