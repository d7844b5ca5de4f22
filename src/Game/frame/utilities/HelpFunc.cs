namespace FrameWork;

public static class HelpFunc
{
    /// <summary>A dictionary's entries as a sorted list; null when it has none.</summary>
    public static List<KeyValuePair<T, K>>? SortDicitionary<T, K>(Dictionary<T, K> dict, Comparison<KeyValuePair<T, K>> compare)
        where T : notnull
    {
        if (dict.Count == 0) return null;
        List<KeyValuePair<T, K>> entries = [.. dict];
        entries.Sort(compare);
        return entries;
    }
}
