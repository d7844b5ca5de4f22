namespace Packer;

internal static class Graph
{
    /// <summary>Everything that the roots lead to, each node before all that it needs.</summary>
    /// <param name="onCycle">Makes the exception to throw from the nodes of a cycle, the first repeated at the end.</param>
    public static List<T> DependentsFirst<T>(
        IEnumerable<T> roots, Func<T, IEnumerable<T>> needs, Func<IReadOnlyList<T>, Exception> onCycle)
    {
        List<T> order = [], path = [];
        HashSet<T> done = [];
        foreach (var root in roots) Visit(root);
        order.Reverse();
        return order;

        void Visit(T node)
        {
            if (done.Contains(node)) return;
            if (path.IndexOf(node) is >= 0 and var start) throw onCycle([.. path[start..], node]);
            path.Add(node);
            foreach (var needed in needs(node)) Visit(needed);
            path.RemoveAt(path.Count - 1);
            done.Add(node);
            order.Add(node);
        }
    }
}
