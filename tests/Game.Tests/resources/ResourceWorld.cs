/*
 * Builds the content that the resource tests share and boots hosts from it. Start packs the
 * content on first use and must run before Mgr or the helpers are used, since they work on the
 * manager of the running host. Rider needs Wolf and Bear, both of these need Fur, and Fur uses the
 * hair texture.
 */
using Engine.Assets;

namespace Game.Tests;

/// <summary>A small package whose bundles depend on each other in two levels, with the services that load them.</summary>
internal static class ResourceWorld
{
    public const string Wolf = "character/wolf.assetbundle", Bear = "character/bear.assetbundle",
        Rider = "character/rider.assetbundle";
    public const string Fur = "shared/materials/fur.json.assetbundle";

    private const string Furry = """{ "MeshRenderer": { "mesh": "builtin:cube", "material": "materials/fur" } }""";

    /// <summary>
    /// Packed once and kept for every later host of the test run.
    /// </summary>
    private static string PackageFile => field ??= Pack();

    public static BundleMgr Mgr => BundleMgr.Instance;

    public static TestHost Start() => new TestHost().BootPackage(PackageFile).WithResources();

    /// <returns>-1 without a holder.</returns>
    public static int References(string path) => Mgr.GetExistHolder(path)?.RefCount ?? -1;

    public static AssetModel LoadModel(this TestHost host, string path)
    {
        var model = new AssetModel(path);
        // Waits for IsLoaded, which stays false for a missing bundle, so this suits only paths
        // that the package has.
        model.Load();
        host.StepUntil(() => model.IsLoaded);
        return model;
    }

    public static int CountLogged(this TestHost host, string text) => host.Log.Count(entry => entry.Message.Contains(text));

    public static void AssertNothingIsLoaded()
    {
        // Compares texts instead of holders, so a failure shows which bundles are left and with
        // what count.
        Assert.Empty(Mgr.Holders.Select(holder => $"{holder.Info.path}: {holder.RefCount}"));
        Assert.Empty(Bundle.AllOpen);
    }

    private static string Pack()
    {
        // The title under scenes is built in, while the cave under scenebasic comes as a bundle.
        // The cave's Set object points at its Rug, which a script reads as set.rug.
        var content = TestContent.Folder(
            ("materials/fur.json", """{ "type": "Material", "texture": "textures/hair" }"""),
            ("character/wolf.json", Furry),
            ("character/bear.json", Furry),
            ("character/rider.json",
                """{ "LuaInjector": { "injections": [["mount", "@character/wolf"], ["pet", "@character/bear"]] } }"""),
            ("scriptable/BundleManifest.json", $$"""{ "type": "BundleManifest", "bundles": ["{{Wolf}}"] }"""),
            ("scenes/title.json", """{ "objects": { "Title": {} } }"""),
            ("scenebasic/cave.json", $$"""
                { "objects": {
                  "Rug": {{Furry}},
                  "Set": { "tag": "LuaInject", "LuaInjector": { "injections": [["rug", "/Rug"]] } },
                } }
                """));
        content.Write("textures/hair.png", ImportTests.Png(2, 2));
        // Twelve bundles without dependencies are two more than the manager loads at once.
        for (int i = 0; i < 12; i++) content.Write($"dummy/d{i}.json", "{}");
        return TestContent.Pack(content.Path);
    }
}
