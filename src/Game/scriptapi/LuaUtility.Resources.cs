using Engine.Assets;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>
    /// Loads a built-in scene, or without isAdded one from its bundle, then calls back with (1, true). Ignored during a load.
    /// </summary>
    public static void LoadScene(string levelName, SceneLoader.OnLevelLoad? onLoad, bool isAdded = true) =>
        Live(SceneLoader.Instance).AsnycLoadLevel(levelName, onLoad, isAdded);

    /// <summary>Sets the table's entry to true under the name of each built-in scene.</summary>
    public static void GetAllBuildScene(LuaTable table)
    {
        foreach (string path in SceneLoading.BuiltInScenes) table.Set(path[(path.LastIndexOf('/') + 1)..], true);
    }

    /// <summary>Has the injector of the first active object tagged "LuaInject" write its objects into the table.</summary>
    public static void InjectSceneSet(LuaTable luaTable) => InjectTagged("LuaInject", luaTable);

    /// <summary>Has the injector of the first active object tagged "buildinItem" write its objects into the table.</summary>
    public static void InjectBuildInSet(LuaTable luaTable) => InjectTagged("buildinItem", luaTable);

    /// <summary>Loads the named atlases, the shaders and the main font, then calls back.</summary>
    public static void CommonResCache(Action? cb, params string[] atlas)
    {
        var shared = Live(CommonResMgr.Instance);
        shared.CacheAtlas(atlas);
        shared.Cache(cb);
    }

    /// <summary>
    /// Unloads every unreferenced bundle and asset and collects garbage; with emptyPool, the parked instances go first.
    /// </summary>
    public static void Gc(bool emptyPool)
    {
        if (emptyPool) GameObjPool.Instance?.Empty();
        BundleMgr.Instance.Gc(delNoRef: true);
    }

    private static void InjectTagged(string tag, LuaTable table) =>
        SceneObject.FindWithTag(tag)?.GetComponent<LuaInjector>()?.Inject(table);
}
