using Engine.Assets;
using Engine.Platform;
using Packer;

namespace Outpost.Testing;

/// <summary>Packs content and boots it as the shell does, with a fresh run directory unless the test has set one.</summary>
public static class TestContent
{
    private static readonly List<TempFolder> folders = [];

    static TestContent() => AppDomain.CurrentDomain.ProcessExit += (_, _) => folders.ForEach(folder => folder.Dispose());

    /// <summary>The sample's package, with freshly made art. It is packed once for each test run.</summary>
    public static string SamplePackage => field ??= PackSample();

    /// <summary>
    /// Packs a few text files and loads the first scene, which is the empty one when there is none. For components of the test's
    /// own, call <see cref="ContentTypes.Add"/> first.
    /// </summary>
    public static TestHost Boot(this TestHost host, params (string Path, string Text)[] files) =>
        host.Boot(Folder(WithAScene(files)));

    /// <summary>Packs a content folder, which may hold binary files, and loads its first scene or the one named.</summary>
    public static TestHost Boot(this TestHost host, TempFolder content, string? scene = null) =>
        host.BootPackage(Pack(content.Path), scene);

    public static TestHost BootSample(this TestHost host, string? scene = null) => host.BootPackage(SamplePackage, scene);

    public static TestHost BootPackage(this TestHost host, string package, string? scene = null)
    {
        if (!Application.HasPersistentDataPath) Application.PersistentDataPath = Folder().Path;
        ContentTypes.Add(typeof(GameEnv).Assembly);
        Startup.Boot(package, scene);
        return host;
    }

    /// <summary>
    /// A folder with some text files, which lasts until the test run ends. Content of a few files gets an empty scene of its
    /// own unless it has one, since the packer refuses a game without a scene.
    /// </summary>
    public static TempFolder Folder(params (string Path, string Text)[] files)
    {
        var folder = new TempFolder();
        folders.Add(folder);
        foreach (var (path, text) in files is [] ? files : WithAScene(files)) folder.Write(path, text);
        return folder;
    }

    /// <summary>An empty folder for content, with an empty scene, since the packer refuses a game without one.</summary>
    public static TempFolder ContentFolder() => Folder(WithAScene([]));

    /// <returns>The package file.</returns>
    /// <exception cref="InvalidOperationException">The content has errors.</exception>
    public static string Pack(string contentFolder, string? generatedFolder = null)
    {
        string package = Folder()["game.zip"];
        AddSceneUnlessAny(contentFolder);
        var errors = ContentPacker.Pack(contentFolder, package, generatedFolder);
        return errors is [] ? package : throw new InvalidOperationException(string.Join('\n', errors));
    }

    /// <summary>What the packer warns of when it packs a content folder, which must have no errors.</summary>
    public static List<string> PackWarnings(TempFolder content, string? package = null)
    {
        List<string> warnings = [];
        AddSceneUnlessAny(content.Path);
        var errors = ContentPacker.Pack(content.Path, package ?? Folder()["game.zip"], warnings: warnings);
        return errors is [] ? warnings : throw new InvalidOperationException(string.Join('\n', errors));
    }

    /// <summary>What the packer says of some files.</summary>
    public static IReadOnlyList<string> PackErrors(params (string Path, string Text)[] files) =>
        ContentPacker.Pack(Folder(WithAScene(files)).Path, Folder()["game.zip"]);

    // The packer refuses a game without a scene; a test of something else may leave it out.
    private static (string Path, string Text)[] WithAScene((string Path, string Text)[] files) =>
        files.Any(file => file.Path.StartsWith("scenes/", StringComparison.Ordinal))
            ? files
            : [.. files, ("scenes/empty.json", EmptyScene)];

    private const string EmptyScene = """{ "objects": {} }""";

    // The packer refuses a game without a scene; a test of something else may leave it out.
    private static void AddSceneUnlessAny(string contentFolder)
    {
        string scenes = Path.Combine(contentFolder, "scenes");
        if (!Directory.Exists(scenes)) File.WriteAllText(Path.Combine(Directory.CreateDirectory(scenes).FullName, "empty.json"), EmptyScene);
    }

    /// <summary>Packs the sample afresh. Most tests want <see cref="SamplePackage"/>.</summary>
    public static string PackSample()
    {
        string art = Folder().Path;
        System.Reflection.Assembly.Load("Outpost.Art").EntryPoint!.Invoke(null, [new[] { art }]);
        string package = Pack(Repository.PathOf("sample"), art);
        const string tables = "LevelEditor/Input/cfg.json";
        AtomicFile.Write(
            Path.Combine(Path.GetDirectoryName(package)!, tables), File.ReadAllBytes(Repository.PathOf($"sample/{tables}")));
        return package;
    }
}
