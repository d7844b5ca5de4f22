namespace Game;

/// <summary>A plain list that tells the scripts of each row that comes or goes.</summary>
public abstract class ScriptedList : SimpleListView<LuaItem, LuaInjector>
{
    /// <summary>Gets each added row.</summary>
    public Action<LuaItem>? onItemAdd;

    /// <summary>Gets each removed row.</summary>
    public Action<LuaItem>? onItemRemove;

    protected override void OnItemAdd(LuaItem item) => onItemAdd?.Invoke(item);

    protected override void OnItemRemove(LuaItem item) => onItemRemove?.Invoke(item);
}
