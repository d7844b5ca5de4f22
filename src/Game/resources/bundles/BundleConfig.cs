using System.Text;
using Engine.Assets;
using Engine.Platform;
using FrameWork.BaseUtil;
using Lua;

namespace FrameWork;

/// <summary>The bundle list: every bundle that may be loaded, by its path.</summary>
public sealed class BundleConfig
{
    public const string allDepFile = "bundle.info";

    private static string? mappedFolder;

    private readonly Dictionary<string, BundleInfo> depMap = [];
    private readonly DependencyDepth depths;

    static BundleConfig() => Statics.OnReset(() => mappedFolder = null);

    public BundleConfig() => depths = new(path => depMap.GetValueOrDefault(path)?.depends);

    /// <summary>The folder of all bundles, with its closing slash. It is mapped once, on first use.</summary>
    public static string relativePath => mappedFolder ??= MapRelativePath();

    /// <summary><see cref="relativePath"/> under the environment settings that are in force now.</summary>
    public static string MapRelativePath() => ResNameRedirect.GetRedirectName("ArtRes") + "/";

    /// <summary>Reads the list file: the run directory's if there is one, else the package's.</summary>
    public void Init(bool clear)
    {
        if (clear) Clear();
        Import(FileUtility.GetFileReadFullPath(allDepFile, checkInside: true));
    }

    /// <summary>
    /// Replaces the table by some lines. Of two for one path the later counts; a malformed one is logged and skipped.
    /// </summary>
    public void Init(IEnumerable<string> deps)
    {
        Clear();
        foreach (string line in deps)
        {
            try
            {
                if (BundleInfo.ParseString(line) is { } info) depMap[info.path] = info;
            }
            catch (FormatException exception)
            {
                Debugger.LogException(exception);
            }
        }
    }

    /// <summary>
    /// Adds the paths of a list file that the table lacks. An error is logged and ends the reading; what was read stays.
    /// </summary>
    public void Import(string? infoFile)
    {
        try
        {
            using var stream = infoFile is null ? null : FileUtility.OpenFile(infoFile);
            if (stream is null) return;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            while (reader.ReadLine() is { } line)
                if (BundleInfo.ParseString(line) is { } info) AddBundle(info);
        }
        catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException)
        {
            Debugger.LogException(exception);
        }
    }

    public void Export(string file) =>
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(string.Concat(depMap.Values.Select(info => $"{info}\n"))));

    public bool ContainsBundle(string bundlePath) => depMap.ContainsKey(bundlePath);

    /// <summary>Does nothing when its path is in the table.</summary>
    public void AddBundle(BundleInfo bundleInfo)
    {
        if (depMap.TryAdd(bundleInfo.path, bundleInfo)) depths.Forget();
    }

    /// <param name="isManifest">Enters an unknown path as a manifest bundle, in place of warning of it.</param>
    public BundleInfo? GetInfo(string bundlePath, bool isManifest)
    {
        if (depMap.TryGetValue(bundlePath, out var info)) return info;
        if (isManifest) return depMap[bundlePath] = new(bundlePath, BundleManifest.AssetName, AssetType.MANIFEST, []);
        // An empty path asks for nothing that a game's author wrote, such as a service's unset asset.
        if (bundlePath is "") Debugger.LogWarning("{0} not find", bundlePath);
        else Debugger.Hint(MissMessage(bundlePath));
        return null;
    }

    /// <summary>How many levels of dependencies lie below a path; <see cref="DependencyDepth.Cycle"/> when they loop.</summary>
    internal int DependDepth(string bundlePath) => depths.Of(bundlePath);

    // Said in the names that the content uses, with the nearest that it has in the same folder.
    private string MissMessage(string bundlePath)
    {
        const int MostNamed = 3;
        string folder = bundlePath.Contains('/') ? bundlePath[..(bundlePath.LastIndexOf('/') + 1)] : "";
        var near = NearNames.Nearest(ContentPath(bundlePath),
            depMap.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal) && path.LastIndexOf('/') == folder.Length - 1)
                .Select(ContentPath), MostNamed);
        string nearest = near is [] ? $"There is nothing in {ContentPath(folder)}/." : $"The nearest: {string.Join(", ", near)}.";
        return $"{bundlePath} not find: the content has no {ContentPath(bundlePath)}. {nearest}";
    }

    /// <summary>A bundle path as the content folder has it: without ".assetbundle", and its names as they were before mapping.</summary>
    internal static string ContentPath(string bundlePath) => string.Join('/',
        bundlePath.TrimEnd('/').Split('/').Select(part =>
        {
            const string Extension = ".assetbundle";
            string name = part.EndsWith(Extension, StringComparison.Ordinal) ? part[..^Extension.Length] : part;
            return name is "" ? name : ResNameRedirect.GetOriginalName(name) ?? name;
        }));

    private void Clear()
    {
        depMap.Clear();
        depths.Forget();
    }
}
