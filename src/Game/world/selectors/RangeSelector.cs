namespace Game;

/// <summary>Mirrors every selectable checkee and its distance into two tables of the scripts, by check id.</summary>
public class RangeSelector : CheckSelector
{
    // A distance is written again once it has moved by more than this.
    private const float LeastDrift = 0.1f;

    public LuaTable? luaCheckees, luaDists;

    /// <summary>Called at most once a frame, after the tables have changed.</summary>
    public Action? onChange;

    // The distances last written.
    private readonly Dictionary<int, float> dists = [];
    private bool change4Remove;

    /// <summary>Sets the tables and the callback, and selects exactly while there is a callback.</summary>
    public void Bind(LuaTable? checkeeTable, LuaTable? distTable, Action? callback)
    {
        (luaCheckees, luaDists, onChange) = (checkeeTable, distTable, callback);
        EnableSelect(callback is not null);
        // The tables may be new ones, which would never learn of a checkee that counted as written.
        if (callback is not null) dists.Clear();
    }

    public void NotifyChange() => onChange?.Invoke();

    protected override void OnCheckeeRemove(Checkee checkee)
    {
        change4Remove = true;
        dists.Remove(checkee.checkId);
        if (luaCheckees is null || luaDists is null) EngineLog.Error($"************error:{GetObj()}************");
        else Erase(checkee.checkId);
    }

    protected override void OnUpdate()
    {
        DropDeparted();
        bool changed = change4Remove;
        change4Remove = false;
        foreach (var checkee in checkees) changed |= IsSelectable(checkee) ? Track(checkee) : Untrack(checkee.checkId);
        if (changed) NotifyChange();
    }

    private bool Track(Checkee checkee)
    {
        int key = checkee.checkId;
        float dist = ReachDistance(checkee);
        if (!dists.TryGetValue(key, out float written)) luaCheckees?.Set(key, checkee);
        else if (float.Abs(written - dist) <= LeastDrift) return false;
        dists[key] = dist;
        luaDists?.Set(key, dist);
        return true;
    }

    private bool Untrack(int key)
    {
        if (!dists.Remove(key)) return false;
        Erase(key);
        return true;
    }

    private void Erase(int key)
    {
        luaCheckees?.Remove(key);
        luaDists?.Remove(key);
    }
}
