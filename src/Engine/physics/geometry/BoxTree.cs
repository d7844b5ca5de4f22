namespace Engine.Physics;

/// <summary>A bounding-volume tree over numbered items that never move. Not for two threads at once.</summary>
internal sealed class BoxTree
{
    // In depth-first order, so that a search needs no stack: a node's subtree ends just before its Next.
    private readonly Node[] nodes;
    private int used;

    public BoxTree(Bounds[] boxes)
    {
        nodes = new Node[int.Max(0, boxes.Length * 2 - 1)];
        if (boxes.Length > 0) Build([.. Enumerable.Range(0, boxes.Length)], new float[boxes.Length], boxes);
    }

    /// <summary>Replaces the list's contents with the items whose boxes meet a box.</summary>
    public void Find(Bounds box, List<int> found)
    {
        found.Clear();
        Vector3 min = box.Min, max = box.Max;
        for (int i = 0; i < nodes.Length;)
        {
            ref var node = ref nodes[i];
            bool meets = Vector3.LessThanOrEqualAll(node.Min, max) && Vector3.LessThanOrEqualAll(min, node.Max);
            if (meets && node.Item >= 0) found.Add(node.Item);
            i = meets ? i + 1 : node.Next;
        }
    }

    /// <summary>Replaces the list's contents with the items whose boxes a stretch of a line passes through.</summary>
    public void Find(Vector3 origin, Vector3 direction, float length, List<int> found)
    {
        found.Clear();
        for (int i = 0; i < nodes.Length;)
        {
            ref var node = ref nodes[i];
            bool meets = Clip(origin, direction, node.Min, node.Max, length, out _, out _);
            if (meets && node.Item >= 0) found.Add(node.Item);
            i = meets ? i + 1 : node.Next;
        }
    }

    /// <summary>The part of a stretch of a line that lies in a box, with a little to spare.</summary>
    public static bool Clip(
        Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float length, out float entry, out float exit)
    {
        var spare = new Vector3(1e-3f);
        Vector3 toMin = (min - spare - origin) / direction, toMax = (max + spare - origin) / direction;
        Vector3 near = Vector3.MinNumber(toMin, toMax), far = Vector3.MaxNumber(toMin, toMax);
        entry = float.Max(float.Max(near.X, near.Y), float.Max(near.Z, 0f));
        exit = float.Min(float.Min(far.X, far.Y), float.Min(far.Z, length));
        return entry <= exit && float.IsFinite(entry);
    }

    private void Build(Span<int> items, Span<float> keys, Bounds[] boxes)
    {
        int index = used++;
        Vector3 min = boxes[items[0]].Min, max = boxes[items[0]].Max;
        foreach (int item in items) (min, max) = (Vector3.Min(min, boxes[item].Min), Vector3.Max(max, boxes[item].Max));
        if (items.Length > 1)
        {
            var size = max - min;
            int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (int i = 0; i < items.Length; i++) keys[i] = boxes[items[i]].Center[axis];
            keys[..items.Length].Sort(items);
            Build(items[..(items.Length / 2)], keys, boxes);
            Build(items[(items.Length / 2)..], keys, boxes);
        }
        nodes[index] = new(min, max, items.Length == 1 ? items[0] : -1, used);
    }

    private readonly record struct Node(Vector3 Min, Vector3 Max, int Item, int Next);
}
