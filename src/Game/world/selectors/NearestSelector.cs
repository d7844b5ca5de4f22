namespace Game;

/// <summary>Reports the nearest selectable checkee whenever that changes. Of two equally near, the first to enter wins.</summary>
public class NearestSelector : CheckSelector
{
    /// <summary>Gets the entity type, the id and the check tag; -1, null and -1 when there is none.</summary>
    public Action<int, string?, int>? onSelect;

    private Checkee? curSelect;

    /// <summary>Sets the callback, and selects exactly while there is one.</summary>
    public void Bind(Action<int, string?, int>? callback)
    {
        onSelect = callback;
        EnableSelect(callback is not null);
    }

    public override void EnableSelect(bool bEnable)
    {
        base.EnableSelect(bEnable);
        curSelect = null;
    }

    public void Select(Checkee? target)
    {
        if (target == curSelect) return;
        curSelect = target;
        OnSelect();
    }

    public void OnSelect()
    {
        if (curSelect is { } target) onSelect?.Invoke((int)target.entityType, target.id, target.checkTag);
        else onSelect?.Invoke(-1, null, -1);
    }

    protected override void OnUpdate()
    {
        DropDeparted();
        Checkee? best = null;
        float bestDist = float.MaxValue;
        foreach (var checkee in checkees)
        {
            if (!IsSelectable(checkee)) continue;
            float dist = ReachDistance(checkee);
            if (dist < bestDist) (best, bestDist) = (checkee, dist);
        }
        Select(best);
    }
}
