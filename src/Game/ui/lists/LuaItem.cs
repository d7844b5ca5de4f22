namespace Game;

/// <summary>A row whose Data is the injector on its own object, through which scripts reach its widgets.</summary>
public sealed class LuaItem : SimpleListViewItem<LuaInjector>
{
    protected override void OnWake() => Data = GetComponent<LuaInjector>();
}
