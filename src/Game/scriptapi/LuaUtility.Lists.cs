namespace Game;

public static partial class LuaUtility
{
    /// <summary>Sets the callback that gets each row added to a plain list.</summary>
    public static void BindOnItemAdd(LuaSimpleList eventHandler, Action<LuaItem>? onItemAdd) =>
        Live(eventHandler).onItemAdd = onItemAdd;

    /// <summary>Clears the callback of BindOnItemAdd.</summary>
    public static void UnBindOnItemAdd(LuaSimpleList eventHandler) => BindOnItemAdd(eventHandler, null);

    /// <summary>Sets the callback that gets each row removed from a plain list.</summary>
    public static void BindOnItemRemove(LuaSimpleList eventHandler, Action<LuaItem>? onItemRemove) =>
        Live(eventHandler).onItemRemove = onItemRemove;

    /// <summary>Clears the callback of BindOnItemRemove, whichever is passed.</summary>
    public static void UnBindOnItemRemove(LuaSimpleList eventHandler, Action<LuaItem>? onItemRemove) =>
        BindOnItemRemove(eventHandler, null);

    /// <summary>Removes a row from a plain list.</summary>
    public static void DynamicRemoveItem(LuaSimpleList eventHandler, LuaItem item) => Live(eventHandler).DynamicRemoveItem(item);

    /// <summary>Adds a row at the end of a plain list.</summary>
    public static void DynamicAddItem(LuaSimpleList eventHandler) => Live(eventHandler).DynamicAddItem();

    /// <summary>Clears a plain list's add callback and parks its rows.</summary>
    public static void ReleaseLuaSimpleList(LuaSimpleList eventHandler)
    {
        UnBindOnItemAdd(eventHandler);
        eventHandler.ClearItems();
    }

    /// <summary>Clears a plain list's add callback and destroys its rows.</summary>
    public static void ResetLuaSimpleList(LuaSimpleList eventHandler)
    {
        UnBindOnItemAdd(eventHandler);
        eventHandler.count = 0;
        eventHandler.ResetList();
    }

    /// <summary>Brings the rows of the plain list on the object to its count.</summary>
    public static void LuaSimpleListInit(Component luaSimpleList) => OnObject<LuaSimpleList>(luaSimpleList).Init();

    /// <summary>Sets the count of the plain list on the object; the rows follow with LuaSimpleListInit.</summary>
    public static void SetLuaSimpleListCount(Component luaSimpleList, int count) =>
        OnObject<LuaSimpleList>(luaSimpleList).count = count;

    /// <summary>Sets the callback that fills a recycling list's row for a data index, counted from 0.</summary>
    public static void BindLoopListEvent(LoopList eventHandler, Action<int, LuaItem>? onSetValue) =>
        Live(eventHandler).onSetValue = onSetValue;

    /// <summary>Sets the callback that runs before a recycling list fills its rows.</summary>
    public static void BindLoopListBeforeRefresh(LoopList eventHanlder, Action? refreshCb) =>
        Live(eventHanlder).onBeforeRefresh = refreshCb;

    /// <summary>Sets the callback that gets the data index of a clicked row.</summary>
    public static void BindLoopListClick(LoopList eventHandler, Action<int>? onClick) => Live(eventHandler).onClick = onClick;

    /// <summary>Clears the callback of BindLoopListEvent.</summary>
    public static void UnBindLoopListEvent(LoopList eventHandler) => BindLoopListEvent(eventHandler, null);

    /// <summary>Clears the callback of BindLoopListClick.</summary>
    public static void UnBindLoopListClick(LoopList eventHandler) => BindLoopListClick(eventHandler, null);

    /// <summary>Clears the callback of BindLoopListBeforeRefresh.</summary>
    public static void UnBindLoopListBeforeRefresh(LoopList eventHandler) => BindLoopListBeforeRefresh(eventHandler, null);

    /// <summary>Returns a clone of a row, beside it; the callback gets it first.</summary>
    public static LuaItem CloneLuaItem(LuaItem template, Action<LuaItem>? callBack)
    {
        var clone = CachedClone.Clone(Live(template).SceneObject).GetComponent<LuaItem>()!;
        callBack?.Invoke(clone);
        return clone;
    }

    /// <summary>Parks a clone of CloneLuaItem for reuse.</summary>
    public static void RemoveLuaItem(LuaItem target) => CachedClone.RemoveClone(Live(target).SceneObject);

    /// <summary>Appends a line to a chat panel.</summary>
    public static void DlgChatAddItem(Component dlgChat, bool isOther, string? name, string? message) =>
        Cast<DlgChat>(dlgChat).AddChatItem(isOther, name, message);
}
