namespace Game;

public static partial class LuaUtility
{
    /// <summary>Moves a radar item to (x, z) from the player, facing (dirx, diry).</summary>
    public static void RadarManagerMoveRadarPos(Component radarManager, int id, float x, float z, float dirx, float diry) =>
        Cast<RadarManager>(radarManager).MoveRadarPos(id, x, z, dirx, diry);

    /// <summary>Adds a radar item at (x, z) from the player, showing a common sprite.</summary>
    public static void RadarManagerAddRadar(Component radarManager, int id, float x, float z, string? imgName) =>
        Cast<RadarManager>(radarManager).AddRadar(id, x, z, imgName);

    /// <summary>Removes a radar item.</summary>
    public static void RadarManagerRemoveRadar(Component radarManager, int id) =>
        Cast<RadarManager>(radarManager).RemoveRadar(id);

    /// <summary>Points the radar's player icon along a direction on the ground.</summary>
    public static void RadarManagerRotatePlayerIcon(Component radarManager, float dirx, float diry) =>
        Cast<RadarManager>(radarManager).RotatePlayerIcon(dirx, diry);

    /// <summary>Gives a radar item another common sprite.</summary>
    public static void RadarManagerChangeIcon(Component radarManager, int id, string? iconName) =>
        Cast<RadarManager>(radarManager).ChangeIcon(id, iconName);

    /// <summary>Removes all of a radar's items.</summary>
    public static void RadarManagerDestroyRadarItems(Component radarManager) =>
        Cast<RadarManager>(radarManager).DestroyRadarItems();

    /// <summary>Moves the centre of the radar's border to (x, z) from the player.</summary>
    public static void RadarManagerOutBorder(Component radarManager, float x, float z) =>
        Cast<RadarManager>(radarManager).OutBorder(x, z);

    /// <summary>Sizes the radar's border to an area of x by z, centres it on the offset and turns it with the camera.</summary>
    public static void RadarManagerInitBorderRot(Component radarManager, float x, float z, float offsetX, float offsetZ) =>
        Cast<RadarManager>(radarManager).InitBorderRot(x, z, offsetX, offsetZ);

    /// <summary>Starts the stacking of minimap markers afresh; call it before a new map's markers are set up.</summary>
    public static void ResetRadar() => RadarController.Reset();

    /// <summary>Sets up the first active minimap marker on or below an object.</summary>
    public static void InitRadar(Component buildInItem) => MarkerBelow(buildInItem)?.Init();

    /// <summary>Shows or hides the first active minimap marker on or below an object.</summary>
    public static void SetRadarVisible(Component buildInItem, bool visible) => MarkerBelow(buildInItem)?.SetRadarVisible(visible);

    /// <summary>Changes the look of the first active minimap marker on or below an object.</summary>
    public static void ChangRadar_Type(Component buildInItem, RadarSpriteType spriteType) =>
        MarkerBelow(buildInItem)?.ChangeRadar(spriteType);

    /// <summary>Gives an object's minimap marker the opened look.</summary>
    public static void ChangeRadar_Opened(Component buildInItem) => ChangRadar_Type(buildInItem, RadarSpriteType.OPENED);

    /// <summary>Gives an object's minimap marker the normal look.</summary>
    public static void ChangeRadar_Normal(Component buildInItem) => ChangRadar_Type(buildInItem, RadarSpriteType.NORMAL);

    /// <summary>Gives an object's minimap marker the empty look.</summary>
    public static void ChangeRadar_Empty(Component buildInItem) => ChangRadar_Type(buildInItem, RadarSpriteType.EMPTY);

    /// <summary>Gives an object's minimap marker the dead look.</summary>
    public static void ChangeRadar_Death(Component buildInItem) => ChangRadar_Type(buildInItem, RadarSpriteType.DEATH);

    /// <summary>Centres the minimap on a character from now on; nil stops following.</summary>
    public static void SetMiniMapTarget(MiniMapRenderer miniMapRenderer, Sprite? target) =>
        Live(miniMapRenderer).SetFollowTarget(target?.GetRootTrans());

    /// <summary>Turns the minimap so that up is the way the main camera faces.</summary>
    public static void SetMiniMapYRot(MiniMapRenderer miniMapRenderer) => Live(miniMapRenderer).SetCameraYRot();

    private static RadarController? MarkerBelow(Component target) =>
        Live(target).GetComponentInChildren<RadarController>() is { SceneObject.ActiveSelf: true } marker ? marker : null;
}
