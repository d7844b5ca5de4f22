using FrameWork;
using Lua;

namespace Packer;

/// <summary>The assets of a content folder. A file is imported once, when it is first needed.</summary>
public sealed class AssetLibrary
{
    private readonly PackContext pack;
    private readonly Dictionary<string, IAssetImporter> importers = new(StringComparer.OrdinalIgnoreCase);
    private readonly ILookup<string, string> pathsByStem;

    // Null for a file that failed.
    private readonly SortedDictionary<string, IReadOnlyList<Asset>?> imported = new(StringComparer.Ordinal);
    private readonly List<string> underWay = [];

    internal AssetLibrary(PackContext pack)
    {
        this.pack = pack;
        foreach (var importer in Pipeline.Importers)
            foreach (string extension in importer.Extensions) importers.Add(extension, importer);

        Paths = [.. pack.Files.All.Where(IsAssetFile)];
        // What was written by hand comes before the model or picture of the same name that it is built on.
        pathsByStem = Paths.OrderBy(path => ImporterOf(path) is not JsonImporter).ToLookup(ContentFiles.WithoutExtension);
    }

    /// <summary>The files that hold assets.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>The options files that an import has read.</summary>
    internal HashSet<string> OptionsRead { get; } = [];

    /// <summary>The files imported so far with their assets, the main one first.</summary>
    internal IEnumerable<(string Path, IReadOnlyList<Asset> Assets)> Imported =>
        imported.Where(file => file.Value is not null).Select(file => (file.Key, file.Value!));

    /// <summary>The asset that a reference names: "PATH", "PATH#NAME" or "builtin:NAME", the extension being optional.</summary>
    /// <param name="place">Where the reference is written.</param>
    /// <exception cref="ContentException">There is none of that type.</exception>
    public Asset Find(string reference, Type type, Place place)
    {
        if (reference.StartsWith(EngineAssets.Prefix, StringComparison.Ordinal)) return FindInEngine(reference, type, place);

        var (path, name) = reference.Split('#', 2) is [var before, var after] ? (before, after) : (reference, null);
        string[] files = [.. pathsByStem[path].Concat(
            pathsByStem[ContentFiles.WithoutExtension(path)].Where(file => file == path))];
        if (files is []) throw NoFile(path, type, place);

        // A template may include the model of its own name.
        if (files.Length > 1) files = [.. files.Where(file => file != underWay.LastOrDefault())];
        List<Asset> seen = [];
        foreach (string file in files)
        {
            seen.AddRange(Import(file, place));
            if (seen.Find(asset => type.IsInstanceOfType(asset) && (name is null || asset.Name == name)) is { } found)
                return found;
        }
        throw name is null
            ? new ContentException(place,
                $"'{path}' holds no {type.Name}, only: {string.Join(", ", seen.Select(a => a.GetType().Name).Distinct())}.")
            : ContentException.Unknown(
                place, $"{type.Name} of {path}", name, seen.Where(type.IsInstanceOfType).Select(asset => asset.Name));
    }

    /// <inheritdoc cref="Find(string, Type, Place)"/>
    public T Find<T>(string reference, Place place) where T : Asset => (T)Find(reference, typeof(T), place);

    /// <summary>For each name below a folder, the file that it means and that file's main asset, if it is of the type.</summary>
    internal IEnumerable<(string Name, string Path, Asset Main)> MainAssets(string folder, Type type) =>
        from files in pathsByStem
        where ContentFiles.IsUnder(files.Key, folder)
        from path in files.Where(file => imported.GetValueOrDefault(file) is [var main, ..] && type.IsInstanceOfType(main))
            .Take(1)
        select (files.Key[(folder.Length + 1)..], path, imported[path]![0]);

    internal List<ContentTree> Trees() =>
    [
        .. from file in Imported
           from asset in file.Assets
           where asset is Template or SceneContent
           select new ContentTree(file.Path, asset is Template template ? [template.Root] : ((SceneContent)asset).Roots),
    ];

    /// <summary>Imports every file, then reports the options files that none of them read.</summary>
    internal void ImportAll()
    {
        foreach (string path in Paths) pack.Try(new(path), () => Import(path, new(path)));
        if (pack.Errors.Count > 0) return;

        var unread = pack.Files.All.Where(path => ImportContext.IsOptionsFile(path, pack.Files) && !OptionsRead.Contains(path));
        foreach (string path in unread)
        {
            string kind = Path.GetExtension(ContentFiles.WithoutExtension(path));
            pack.Error(new Place(path), $"No {kind} file beside these options takes any, so they would have no effect.");
        }
    }

    /// <summary>Imports with a step of the caller's in place of the file's importer.</summary>
    /// <exception cref="FollowOnException">The file has an error, which has been reported.</exception>
    internal IReadOnlyList<Asset> Import(string path, Place wantedAt, Action<ImportContext>? import = null)
    {
        if (imported.TryGetValue(path, out var assets)) return assets ?? throw new FollowOnException();
        if (underWay.IndexOf(path) is >= 0 and var start)
            throw new ContentException(
                wantedAt, $"A file cannot include or refer to itself: {string.Join(" -> ", underWay[start..])} -> {path}.");

        var file = new ImportContext(pack, path);
        underWay.Add(path);
        bool succeeded = pack.Try(new(path), () => (import ?? (ImporterOf(path) ?? throw UnknownKind(path)).Import)(file));
        underWay.Remove(path);
        return (imported[path] = succeeded ? file.Assets : null) ?? throw new FollowOnException();
    }

    private static Asset FindInEngine(string reference, Type type, Place place) =>
        EngineAssets.Find(reference[EngineAssets.Prefix.Length..]) is { } asset && type.IsInstanceOfType(asset)
            ? asset
            : throw ContentException.Unknown(place, $"built-in {type.Name}", reference,
                EngineAssets.Names.Where(name => type.IsInstanceOfType(EngineAssets.Find(name)))
                    .Select(name => EngineAssets.Prefix + name));

    // Names only what could have been meant: a file name spelled alike, in any folder, of a file that holds the type wanted.
    private ContentException NoFile(string path, Type type, Place place)
    {
        const int MostNamed = 5;
        string name = Path.GetFileName(path);
        var spelledAlike = pathsByStem.Select(files => files.Key).Where(stem => NearNames.IsSlip(name, Path.GetFileName(stem)));
        string[] near = [.. NearNames.Nearest(path, spelledAlike, int.MaxValue).Where(stem => Holds(stem, type)).Take(MostNamed)];
        string advice = near switch
        {
            [] when ContentFiles.IsUnder(path, BundleStep.AtlasFolder) && type.IsAssignableFrom(typeof(Engine.Rendering.UiSprite)) =>
                $" No {type.Name} of the content has a name near it. It would be the picture {path}{PictureImporter.Extension}.",
            [] => $" No {type.Name} of the content has a name near it.",
            [var best] => $" Did you mean '{best}'?",
            [var best, .. var others] => $" Did you mean '{best}'? Also near: {string.Join(", ", others)}.",
        };
        return new ContentException(place, $"'{path}' is no file of the content.{advice}");
    }

    // Files written by hand, and the options of models, may refer to the file whose reference failed, which is still being
    // imported: those are only read here, or passed over. Others are imported, as they would be later.
    private bool Holds(string stem, Type type) => pathsByStem[stem].Any(file =>
    {
        if (imported.TryGetValue(file, out var assets)) return assets?.Any(type.IsInstanceOfType) == true;
        if (ImporterOf(file) is GltfImporter && HasOptions(file)) return false;
        if (ImporterOf(file) is not JsonImporter) return !underWay.Contains(file) && ImportsAs(file, type);
        try
        {
            var json = JsonValue.Parse(file, pack.Files.Read(file));
            var made = json["objects"] is not null ? typeof(SceneContent)
                : json["type"] is { } named ? TypeNames.FindOrNull(named.Text, typeof(Asset))
                : typeof(Template);
            return made is not null && type.IsAssignableFrom(made);
        }
        catch (ContentException) { return false; }
    });

    private bool HasOptions(string file)
    {
        string folder = Path.GetDirectoryName(file)?.Replace('\\', '/') is { Length: > 0 } parent ? parent + "/" : "";
        return pack.Files.Exists(file + ".json") || pack.Files.Exists($"{folder}default{Path.GetExtension(file)}.json");
    }

    // A file that fails is reported by itself, at its own place.
    private bool ImportsAs(string file, Type type)
    {
        try { return Import(file, new(file)).Any(type.IsInstanceOfType); }
        catch (FollowOnException) { return false; }
    }

    private IAssetImporter? ImporterOf(string path) => importers.GetValueOrDefault(Path.GetExtension(path));

    private ContentException UnknownKind(string path) => ForeignFiles.Fault(path) ??
        ContentException.Unknown(new(path), "kind of content file", Path.GetExtension(path), importers.Keys);

    private bool IsAssetFile(string path)
    {
        if (Pipeline.RawFolders.Any(folder => ContentFiles.IsUnder(path, folder))) return false;
        return !ImportContext.IsOptionsFile(path, pack.Files) && (path.Contains('/') || ImporterOf(path) is not null);
    }
}
