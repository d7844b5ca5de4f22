namespace Game;

public static partial class LuaUtility
{
    /// <summary>Shows the world map with this many areas unlocked; with recover, those lose the locked look.</summary>
    public static void MapStaticArea(Component mapArea, int area, bool recover) =>
        Cast<MapArea>(mapArea).StaticArea(area, recover);

    /// <summary>Gives the locked look to everything under a transform, or with recover takes it away.</summary>
    public static void MapDynamicArea(Component mapArea, Transform trans, bool recover) =>
        Cast<MapArea>(mapArea).DynamicArea(Live(trans), recover);

    /// <summary>Forgets the materials that the locked look replaced.</summary>
    public static void ReleaseMapArea(Component mapArea) => Cast<MapArea>(mapArea).Release();

    /// <summary>Fades out the fog beyond an area, then calls back.</summary>
    public static void UnlockAreaAnim(Component mapArea, int area, Action? cb) => Cast<MapArea>(mapArea).UnlockAnim(area, cb);
}
