namespace Game;

/// <summary>Lock items that are switched by number.</summary>
public sealed class LockItemHelp : Component
{
    /// <summary>The lock items.</summary>
    public LockItem?[] items = [];

    /// <summary>Shows or hides a part of one lock item, both counted from 0.</summary>
    public void ChangeItem(int index, int partIndex, bool active) => items[index].OrNull()?.Change(partIndex, active);
}
