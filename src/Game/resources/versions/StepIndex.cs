namespace FrameWork;

/// <summary>
/// The steps of a version file by the version that they start from. For a version it finds the step that starts at the
/// greatest version not above it and leads beyond it, going furthest, the first in the file among equals; in logarithmic time.
/// </summary>
internal sealed class StepIndex
{
    public static readonly StepIndex Empty = new([]);

    // One entry for each version that steps start from, in ascending order, with the step from it that goes furthest.
    private readonly X_VER[] starts;
    private readonly VER_PAIR[] furthest;

    // A tree of maxima over the furthest targets, leaf i at size + i, so that the last start which leads beyond a version is
    // found without walking the starts before it.
    private readonly X_VER[] reach;
    private readonly int size;

    public StepIndex(IReadOnlyList<VER_PAIR> pairs)
    {
        var byStart = new SortedDictionary<X_VER, VER_PAIR>();
        foreach (var pair in pairs)
            if (!byStart.TryGetValue(pair.verFrom, out var best) || pair.verTo > best.verTo) byStart[pair.verFrom] = pair;
        starts = [.. byStart.Keys];
        furthest = [.. byStart.Values];

        for (size = 1; size < starts.Length; size *= 2) { }
        reach = new X_VER[2 * size];
        Array.Fill(reach, new X_VER(-1, -1, -1));
        for (int i = 0; i < furthest.Length; i++) reach[size + i] = furthest[i].verTo;
        for (int node = size - 1; node > 0; node--) reach[node] = Max(reach[2 * node], reach[2 * node + 1]);
    }

    public VER_PAIR? Find(X_VER version)
    {
        // The starts not above the version are those before the first start above it.
        int lo = 0, hi = starts.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (starts[mid] > version) hi = mid;
            else lo = mid + 1;
        }
        int last = LastBeyond(1, 0, size, lo, version);
        return last < 0 ? null : furthest[last];
    }

    // The last leaf below the end, in the node's range [from, to), whose target lies beyond the version; -1 when none does.
    private int LastBeyond(int node, int from, int to, int end, X_VER version)
    {
        if (from >= end || !(reach[node] > version)) return -1;
        if (to - from == 1) return from;
        int middle = (from + to) / 2;
        int right = LastBeyond(2 * node + 1, middle, to, end, version);
        return right >= 0 ? right : LastBeyond(2 * node, from, middle, end, version);
    }

    private static X_VER Max(X_VER a, X_VER b) => a > b ? a : b;
}
