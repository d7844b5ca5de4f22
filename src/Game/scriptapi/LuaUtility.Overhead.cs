namespace Game;

public static partial class LuaUtility
{
    /// <summary>Keeps a component's UI object over a world point.</summary>
    public static void Follow3DBy2DFollowTrans(Component followScrpit, float x, float y, float z) =>
        Follow3DBy2D.FollowPos(Live(followScrpit).SceneObject, new(x, y, z));

    /// <summary>Keeps a component's UI object over a transform.</summary>
    public static void Follow3DBy2DFollowTrans(Component followScrpit, Transform? trans) =>
        Follow3DBy2DFollowTransDelta(followScrpit, trans, 0f, 0f, 0f);

    /// <summary>Keeps a component's UI object at a world offset from a transform.</summary>
    public static void Follow3DBy2DFollowTransDelta(Component followScrpit, Transform? trans, float x, float y, float z) =>
        Follow3DBy2D.FollowTrans(Live(followScrpit).SceneObject, trans, new(x, y, z));

    /// <summary>Shows an owner's bar over a transform, and returns the bar's injector.</summary>
    public static LuaInjector? BarManagerAddItem(Component barManager, int ownerId, Transform? trans) =>
        BarManagerAddItemByOffset(barManager, ownerId, trans, 0f, 0f, 0f);

    /// <summary>Shows an owner's bar at a world offset from a transform, and returns the bar's injector.</summary>
    public static LuaInjector? BarManagerAddItemByOffset(Component barManager, int ownerId, Transform? trans, float x, float y,
        float z) =>
        Cast<BarManager>(barManager).AddBar(ownerId, trans, new(x, y, z)).GetComponent<LuaInjector>();

    /// <summary>Gives an owner's bar back to the pool.</summary>
    public static void BarManagerRemoveItem(Component barManager, int ownerId) => Cast<BarManager>(barManager).RemoveBar(ownerId);

    /// <summary>Colours an equipment slot (1 hat, 2 cloth, 3 pants, 4 shoes, 7 weapon) with 0xRRGGBBAA.</summary>
    public static void ShowEquipDuration(Component equipDurationShow, int index, uint color) =>
        Cast<EquipDurationShow>(equipDurationShow).ShowEquipDuration(index, Utils.Parse_RGBA_Color(color));

    /// <summary>Shows a shared sprite in an equipment slot.</summary>
    public static void SetDurationImg(Component equipDurationShow, int index, string? spriteRes, bool nativeSize = true) =>
        Cast<EquipDurationShow>(equipDurationShow).SetDurationImg(index, spriteRes, nativeSize);
}
