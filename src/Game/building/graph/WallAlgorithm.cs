using Engine.Rendering;

namespace Game.Build;

public enum VisitState { INIT, VISITED, COMPLETE }

/// <summary>The heading of a step along walls. The next value is a right turn.</summary>
public enum WallDir { EAST, SOUTH, WEST, NORTH }

/// <summary>Keeps the wall graph and finds the cells that its closed loops surround. Main thread only.</summary>
public sealed partial class WallAlgorithm : Singleton<WallAlgorithm>
{
    private const int NoNode = -1;

    private readonly Dictionary<int, VisitState> state = [];
    private readonly Dictionary<int, int> Par = [];

    // The search keeps its own stack: its path can be as long as there are walls.
    private readonly Stack<(int Vertex, HashSet<int>.Enumerator Neighbours)> path = [];
    private readonly List<int> loop = [];

    private WallGraph? graph;

    /// <summary>The cells that get a roof, as the last search found them.</summary>
    public HashSet<int> roofIndex { get; } = [];

    public void InitGraph(WallGraph graph)
    {
        this.graph?.Clear();
        this.graph = graph;
    }

    public void AddGraphEdge(int source, int target) => graph?.AddEdge(source, target);

    public void RemoveGraphEdge(int source, int target) => graph?.RemoveEdge(source, target);

    public void Reset()
    {
        state.Clear();
        Par.Clear();
        roofIndex.Clear();
    }

    /// <summary>
    /// Refills <see cref="roofIndex"/>. Every closed room lies within one of the loops that a depth-first search meets.
    /// </summary>
    public void GraphCircle()
    {
        if (graph is null) return;
        Reset();
        foreach (int vertex in graph.AdjacencyList.Keys)
        {
            _GenCircle(graph, vertex, NoNode);
            while (path.TryPop(out var step))
            {
                if (!step.Neighbours.MoveNext())
                {
                    state[step.Vertex] = VisitState.COMPLETE;
                    continue;
                }
                path.Push(step);
                if (step.Neighbours.Current != Par[step.Vertex]) _GenCircle(graph, step.Neighbours.Current, step.Vertex);
            }
        }
    }

    public void DrawGizmos()
    {
        if (graph is null) return;
        Gizmos.Color = Color.Red;
        foreach (var (vertex, neighbours) in graph.AdjacencyList)
        {
            Gizmos.DrawSphere(Above(vertex), 0.2f);
            foreach (int neighbour in neighbours) Gizmos.DrawLine(Above(vertex), Above(neighbour));
        }

        Vector3 Above(int node) => new(graph.GetPosIndex(node).X, 5f, graph.GetPosIndex(node).Y);
    }

    /// <summary>Steps onto a vertex: a new one extends the path, and one that is on the path closes a loop.</summary>
    private void _GenCircle(WallGraph graph, int index, int parIndex)
    {
        switch (state.GetValueOrDefault(index))
        {
            case VisitState.INIT:
                (Par[index], state[index]) = (parIndex, VisitState.VISITED);
                path.Push((index, graph.AdjacencyList[index].GetEnumerator()));
                break;
            case VisitState.VISITED:
                CloseLoop(index, parIndex);
                break;
        }
    }

    private void CloseLoop(int ancestor, int last)
    {
        loop.Clear();
        loop.Add(ancestor);
        GetIndex2D(ancestor, out int xMin, out int zMin);
        int xMax = xMin, zMax = zMin;
        for (int node = last; node != ancestor; node = Par[node])
        {
            loop.Add(node);
            GetIndex2D(node, out int x, out int z);
            (xMin, xMax, zMin, zMax) = (int.Min(xMin, x), int.Max(xMax, x), int.Min(zMin, z), int.Max(zMax, z));
        }
        _MarkRoofIndex(loop, xMin, xMax, zMin, zMax);
    }

    private void GetIndex2D(int index, out int xIndex, out int zIndex) => (zIndex, xIndex) = int.DivRem(index, graph!.cell);
}
