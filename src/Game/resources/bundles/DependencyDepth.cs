namespace FrameWork;

/// <summary>
/// How deep the dependencies of each bundle nest, worked out once for each path of the list and kept until the list changes.
/// The walk keeps its own stack, so a list of any length is measured in time and memory in proportion to it. Main thread only.
/// </summary>
internal sealed class DependencyDepth(Func<string, string[]?> dependsOf)
{
    /// <summary>The depth of a path whose dependencies lead back to a bundle on the way.</summary>
    public const int Cycle = -1;

    private readonly Dictionary<string, int> depths = [];

    /// <summary>Called whenever the list changes.</summary>
    public void Forget() => depths.Clear();

    /// <returns>
    /// 0 for a bundle without dependencies (or one that the list lacks), else one more than its deepest dependency;
    /// <see cref="Cycle"/> when following them comes back to a bundle on the way.
    /// </returns>
    public int Of(string bundlePath)
    {
        if (depths.TryGetValue(bundlePath, out int known)) return known;

        HashSet<string> onTheWay = [bundlePath];
        List<Step> way = [new(bundlePath, dependsOf(bundlePath) ?? [])];
        while (way.Count > 0)
        {
            var step = way[^1];
            if (step.Next < step.Depends.Length)
            {
                string dependency = step.Depends[step.Next++];
                if (depths.TryGetValue(dependency, out int depth)) step.Add(depth);
                else if (onTheWay.Contains(dependency)) step.Add(Cycle);
                else if (dependsOf(dependency) is { Length: > 0 } depends && onTheWay.Add(dependency))
                    way.Add(new(dependency, depends));
                else step.Add(depths[dependency] = 0);
                continue;
            }

            way.RemoveAt(way.Count - 1);
            onTheWay.Remove(step.Path);
            depths[step.Path] = step.Depth;
            if (way.Count > 0) way[^1].Add(step.Depth);
        }
        return depths[bundlePath];
    }

    private sealed class Step(string path, string[] depends)
    {
        public string Path { get; } = path;

        public string[] Depends { get; } = depends;

        public int Next { get; set; }

        public int Depth { get; private set; }

        public void Add(int dependencyDepth) =>
            Depth = Depth == Cycle || dependencyDepth == Cycle ? Cycle : int.Max(Depth, dependencyDepth + 1);
    }
}
