namespace Packer;

/// <summary>One run of the packer: what it reads, what it has made so far and what was wrong.</summary>
public sealed class PackContext
{
    private readonly SortedDictionary<string, byte[]> output = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> sourceOf = [];
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];

    internal PackContext(ContentFiles files)
    {
        Files = files;
        Library = new(this);
    }

    public ContentFiles Files { get; }

    public AssetLibrary Library { get; }

    public PackageSettings Settings { get; } = new();

    /// <summary>The fields of the update configuration, apart from the version.</summary>
    internal SortedDictionary<string, string> Config { get; } = new(StringComparer.Ordinal);

    /// <summary>Where each object and component is written.</summary>
    internal Dictionary<EngineObject, Place> Places { get; } = [];

    /// <summary>Not before the trees are processed: it keeps what it has stored.</summary>
    internal StoredAssets Stored => field ??= new(Library);

    /// <summary>
    /// The built-in bundle of each asset that the package's "bin/" holds, which the updatable bundles refer to rather than
    /// store again. Filled by the step that writes "bin/", which runs first.
    /// </summary>
    internal Dictionary<Asset, string> BuiltInHomes { get; } = [];

    internal IReadOnlyDictionary<string, byte[]> Output => output;

    internal IReadOnlyList<string> Errors => errors;

    /// <summary>What is packed but will not look as its author made it, one line each.</summary>
    internal IReadOnlyList<string> Warnings => warnings;

    /// <summary>Adds a file to the package.</summary>
    /// <param name="path">Below "assets/".</param>
    /// <param name="source">The content file that it is made from; null for one that is made of several, or of none.</param>
    public void Write(string path, byte[] content, string? source = null)
    {
        if (path.Split('/').Any(name => name is "" or "." or ".."))
        {
            Error(new Place(source ?? path), $"The package cannot hold a file at '{path}'.");
        }
        else if (!output.TryAdd(path, content))
        {
            // A content file is the one to rename.
            string? first = sourceOf[path];
            var (culprit, rival) = source is null ? (first, null) : (source, first);
            Error(new Place(culprit ?? path), $"It would be packed as {path}, " + (rival is null
                ? "where the packer puts a file of its own. Rename it."
                : $"as {rival} is. Rename one of them."));
        }
        else sourceOf[path] = source;
    }

    public void Error(Place place, string message)
    {
        string line = $"{place}: {message.ReplaceLineEndings(" ")}";
        if (!errors.Contains(line)) errors.Add(line);
    }

    /// <summary>Reports what is packed all the same, but drawn or played otherwise than its tool showed it.</summary>
    public void Warn(Place place, string message)
    {
        string line = $"{place}: {message.ReplaceLineEndings(" ")}";
        if (!warnings.Contains(line)) warnings.Add(line);
    }

    /// <summary>Reports a fault of an object or component at the line that wrote it, or that included it.</summary>
    public void Error(EngineObject culprit, string message)
    {
        var node = (culprit as SceneObject ?? (culprit as Component)?.SceneObject)?.Transform;
        bool found = Places.TryGetValue(culprit, out var place);
        for (; !found && node is not null; node = node.Parent) found = Places.TryGetValue(node.SceneObject, out place);
        Error(found ? place : new(culprit.ToString()), message);
    }

    /// <summary>
    /// Runs work, and reports what it throws: at the exception's own place if it has one, else at the place given.
    /// </summary>
    /// <returns>False when it threw.</returns>
    public bool Try(Place place, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (FollowOnException)
        {
            return false;
        }
        catch (Exception exception)
        {
            Error((exception as ContentException)?.Place ?? place, exception.GetBaseException().Message);
            return false;
        }
    }
}
