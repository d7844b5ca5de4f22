using System.Text;

namespace Game.Build;

/// <summary>An undirected graph: every edge is stored in both directions.</summary>
public class Graph<T> where T : notnull
{
    public Graph() { }

    public Graph(IEnumerable<T> vertices, IEnumerable<(T, T)> edges)
    {
        foreach (var vertex in vertices) AddVertex(vertex);
        foreach (var edge in edges) AddEdge(edge);
    }

    /// <summary>The neighbours of each vertex.</summary>
    public Dictionary<T, HashSet<T>> AdjacencyList { get; } = [];

    /// <summary>Gives a vertex an empty set of neighbours. Its former neighbours keep their links to it.</summary>
    public void AddVertex(T vertex) => AdjacencyList[vertex] = [];

    /// <summary>Joins two vertices if both exist.</summary>
    public void AddEdge((T Source, T Target) edge)
    {
        if (AdjacencyList.ContainsKey(edge.Source) && AdjacencyList.ContainsKey(edge.Target)) AddEdge(edge.Source, edge.Target);
    }

    /// <summary>Joins two vertices, adding whichever is missing.</summary>
    public void AddEdge(T source, T target)
    {
        if (!AdjacencyList.ContainsKey(source)) AddVertex(source);
        if (!AdjacencyList.ContainsKey(target)) AddVertex(target);
        AdjacencyList[source].Add(target);
        AdjacencyList[target].Add(source);
    }

    /// <summary>Parts two vertices; both stay in the graph.</summary>
    public void RemoveEdge(T source, T target)
    {
        AdjacencyList.GetValueOrDefault(source)?.Remove(target);
        AdjacencyList.GetValueOrDefault(target)?.Remove(source);
    }

    public void Clear()
    {
        foreach (var neighbours in AdjacencyList.Values) neighbours.Clear();
        AdjacencyList.Clear();
    }

    /// <summary>Logs the vertices, and each edge in both directions.</summary>
    public virtual void Print()
    {
        var text = new StringBuilder("Vertexs:\n");
        foreach (var vertex in AdjacencyList.Keys) text.Append("  ").Append(vertex);
        text.Append("\nEdges:\n");
        foreach (var (vertex, neighbours) in AdjacencyList)
            foreach (var neighbour in neighbours) text.Append(vertex).Append("-->").Append(neighbour).Append('\n');
        Debugger.Log(text.ToString());
    }
}
