namespace Packer;

/// <summary>One content file while it is imported.</summary>
public sealed class ImportContext
{
    private const string OptionsSuffix = ".json", FolderOptions = "default";

    private readonly List<Asset> assets = [];
    private JsonValue[] optionFiles = [];

    internal ImportContext(PackContext pack, string path) => (Pack, Path) = (pack, path);

    public PackContext Pack { get; }

    /// <summary>From the content folder, with the extension.</summary>
    public string Path { get; }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public byte[] Bytes => field ??= Pack.Files.Read(Path);

    public IReadOnlyList<Asset> Assets => assets;

    /// <summary>
    /// The authored members of <typeparamref name="T"/> as "default.EXT.json" and then "NAME.EXT.json" set them.
    /// </summary>
    public T Options<T>() where T : class, new()
    {
        var options = new T();
        optionFiles =
        [
            .. new[] { Beside(FolderOptions + System.IO.Path.GetExtension(Path) + OptionsSuffix), Path + OptionsSuffix }
                .Where(Pack.Files.Exists).Select(path => JsonValue.Parse(path, Pack.Files.Read(path))),
        ];
        Pack.Library.OptionsRead.UnionWith(optionFiles.Select(json => json.Place.File));
        foreach (var json in optionFiles) new ValueReader(this).Fill(options, json);
        return options;
    }

    /// <summary>
    /// Where the last <see cref="Options{T}"/> set a member, or one item or key of its value, for a fault that only the import
    /// finds. Null where they leave it alone.
    /// </summary>
    public Place? OptionPlace(string member, string? item = null)
    {
        var set = optionFiles.Select(json => json.Members.LastOrDefault(value => ValueReader.IsWrittenAs(member, value.Key)))
            .LastOrDefault(value => value is not null);
        if (set is null || item is null) return set?.Place;
        var items = set.IsObject ? set.Members.Where(entry => entry.Key == item)
            : set.OneOrMany.Where(value => value.IsText && value.Text == item);
        return items.LastOrDefault()?.Place ?? set.Place;
    }

    /// <summary>
    /// Makes an asset one of this file's, which content can name as "PATH#NAME". One without a name gets the file's.
    /// </summary>
    public T Add<T>(T asset) where T : Asset
    {
        if (asset.Name is "") asset.Name = Name;
        assets.Add(asset);
        return asset;
    }

    /// <summary>As <see cref="Add"/>, for a main asset that can only be made after its parts.</summary>
    public void AddMain(Asset asset)
    {
        asset.Name = Name;
        assets.Insert(0, asset);
    }

    /// <summary>The path of another file, given from this one's folder.</summary>
    public string Beside(string relativePath) => Path[..(Path.LastIndexOf('/') + 1)] + relativePath;

    /// <summary>Whether a file holds the import options of others.</summary>
    internal static bool IsOptionsFile(string path, ContentFiles files) =>
        path.EndsWith(OptionsSuffix, StringComparison.Ordinal) && path[..^OptionsSuffix.Length] is var subject
        && (files.Exists(subject)
            || System.IO.Path.GetFileName(subject).StartsWith(FolderOptions + ".", StringComparison.Ordinal));

    /// <summary>Reports that something of this file is packed otherwise than its tool showed it.</summary>
    public void Warn(string message) => Pack.Warn(new(Path), message);

    /// <summary>An error of this file, to throw.</summary>
    public ContentException Fault(string message) => new(new(Path), message);
}
