namespace Outpost.Testing;

public static class TestResources
{
    /// <summary>
    /// For a booted test without the application object: adds what loads bundles, models, shared sprites and scenes, and reads
    /// the bundle list. On the fixed clock loads take a set number of frames, so <see cref="TestHost.StepUntil"/> is enough.
    /// </summary>
    public static TestHost WithResources(this TestHost host)
    {
        var services = new SceneObject("Resources");
        services.KeepAcrossScenes();
        services.AddComponent<BundleLoader>();
        services.AddComponent<GameObjPool>();
        services.AddComponent<SceneLoader>();
        services.AddComponent<ShaderLib>();
        services.AddComponent<CommonResMgr>();
        BundleMgr.Instance.ResetDep(clear: true);
        return host.WithGameLog();
    }
}
