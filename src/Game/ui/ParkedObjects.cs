namespace FrameWork;

/// <summary>The idle list of a manager that pools its own objects.</summary>
internal static class ParkedObjects
{
    public static void Park(this List<SceneObject> idle, SceneObject item)
    {
        item.SetActive(false);
        idle.Add(item);
    }

    /// <summary>Takes out the last one parked, passing over any that was destroyed meanwhile; none when there is none.</summary>
    public static SceneObject? TakeParked(this List<SceneObject> idle)
    {
        while (idle is [.., var last])
        {
            idle.RemoveAt(idle.Count - 1);
            if (last.IsAlive) return last;
        }
        return null;
    }
}
