namespace Game.Build;

/// <summary>Small routines on polygons and graphs.</summary>
public static class Algorithm
{
    /// <summary>The even-odd test.</summary>
    public static bool IsPointInPolygon(Vector2 point, List<Vector2> polygon)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if (a.Y > point.Y != b.Y > point.Y && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The vertices that can be reached from one, in breadth-first order.</summary>
    public static HashSet<T> BFS<T>(Graph<T> graph, T start) where T : notnull
    {
        var queue = new Queue<T>();
        return Reach(graph, start, queue, queue.Enqueue, queue.Dequeue);
    }

    /// <summary>The vertices that can be reached from one, in depth-first order.</summary>
    public static HashSet<T> DFS<T>(Graph<T> graph, T start) where T : notnull
    {
        var stack = new Stack<T>();
        return Reach(graph, start, stack, stack.Push, stack.Pop);
    }

    private static HashSet<T> Reach<T>(Graph<T> graph, T start, IReadOnlyCollection<T> waiting, Action<T> put, Func<T> take)
        where T : notnull
    {
        HashSet<T> reached = [];
        if (graph.AdjacencyList.ContainsKey(start)) put(start);
        while (waiting.Count > 0)
        {
            var vertex = take();
            if (!reached.Add(vertex)) continue;
            foreach (var neighbour in graph.AdjacencyList[vertex])
                if (!reached.Contains(neighbour)) put(neighbour);
        }
        return reached;
    }
}
