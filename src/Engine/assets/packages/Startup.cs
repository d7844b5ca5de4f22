using Engine.Platform;

namespace Engine.Assets;

/// <summary>The way from a package file to its first scene.</summary>
public static class Startup
{
    static Startup() => Statics.OnReset(() => Settings = new());

    /// <summary>The settings of the open package.</summary>
    public static PackageSettings Settings { get; private set; } = new();

    /// <summary>Opens a package and loads its first built-in scene, or the one named. Wake hooks run inside this call.</summary>
    /// <exception cref="PackageException">The package is missing or damaged, or has no such scene.</exception>
    public static void Boot(string packagePath, string? scene = null)
    {
        Open(packagePath);
        SceneLoading.Load(scene ?? Settings.Scenes[0]);
    }

    /// <summary>Fills in <see cref="Application"/> and applies the package's settings, but loads no scene.</summary>
    /// <exception cref="PackageException">The package is missing or damaged.</exception>
    public static void Open(string packagePath)
    {
        Application.PackagePath = Path.GetFullPath(packagePath);
        Application.PackageRootUrl = Package.RootUrlOf(packagePath);
        Settings = BuiltInResources.OpenBundle(BuiltInResources.SettingsId).Read<PackageSettings>();

        Application.Version = Settings.Version;
        for (int layer = 0; layer < Layers.Count; layer++) Layers.SetName(layer, Settings.LayerNames[layer]);
        foreach (var asset in Settings.Assets) (asset as IStartupSettings)?.Apply();
    }

    /// <summary>The settings of any package, for a tool; none of them is applied.</summary>
    /// <exception cref="PackageException">The package is missing or damaged.</exception>
    public static PackageSettings ReadSettings(string packagePath)
    {
        var bundle = new Bundle(BundleFile.Read($"{Package.RootUrlOf(packagePath)}/{BuiltInResources.SettingsId}"));
        try { return bundle.Read<PackageSettings>(); }
        finally { bundle.Unload(destroyAssets: false); }
    }
}
