namespace FrameWork;

/// <summary>How every kind of list takes its rows from the clone cache and gives them back.</summary>
internal static class Rows
{
    public static T Append<T>(T template, List<T> rows, out int position) where T : Component
    {
        var row = CachedClone.Clone(template.SceneObject).GetComponent<T>()!;
        row.Transform.SetAsLastSibling();
        position = rows.Count;
        rows.Add(row);
        return row;
    }

    public static void Remove<T>(T row, List<T> rows, bool destroy) where T : Component
    {
        CachedClone.RemoveClone(row.OrNull()?.SceneObject, destroy);
        rows.Remove(row);
    }
}
