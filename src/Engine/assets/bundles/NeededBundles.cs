namespace Engine.Assets;

/// <summary>
/// Reads the files of the built-in bundles that some assets need, following their references from asset to asset, on any
/// thread: loading those assets on the main thread then reads no file there. A bundle that cannot be read is left out, for the
/// load itself to report where it needs it.
/// </summary>
/// <param name="open">The ids of the bundles open when the reading began, which are not read again.</param>
internal sealed class NeededBundles(IReadOnlySet<string> open)
{
    private readonly Dictionary<string, Dictionary<string, BundleEntry>?> read = [];
    private readonly HashSet<AssetAddress> followed = [];
    private readonly List<(string Id, BundleFile File)> files = [];

    /// <summary>The bundles read, each with the id that it was asked for by.</summary>
    public IReadOnlyList<(string Id, BundleFile File)> Files => files;

    /// <summary>Reads a built-in bundle and what its listed assets need.</summary>
    public void AddBundle(string id)
    {
        if (EntriesOf(id) is { } entries) AddListed(entries.Values);
    }

    /// <summary>Reads what the listed assets of a bundle that is read already need, without opening that one.</summary>
    public void AddListed(BundleFile file)
    {
        read[file.Id] = file.Entries.ToDictionary(entry => entry.Key);
        AddListed(file.Entries);
    }

    /// <summary>Reads what some assets need, without the bundle that holds them.</summary>
    public void AddListed(IEnumerable<BundleEntry> entries)
    {
        foreach (var entry in entries)
            if (entry.IsListed) Follow(entry.References);
    }

    /// <summary>Opens on the main thread those of <see cref="Files"/> that are not open yet.</summary>
    public void OpenAll()
    {
        foreach (var (id, file) in files) _ = Bundle.Find(id) ?? new Bundle(file);
    }

    private void Follow(IEnumerable<AssetAddress> addresses)
    {
        var next = new Stack<AssetAddress>(addresses);
        while (next.TryPop(out var address))
        {
            if (!followed.Add(address) || EntriesOf(address.BundleId)?.GetValueOrDefault(address.Key) is not { } entry) continue;
            foreach (var reference in entry.References) next.Push(reference);
        }
    }

    private Dictionary<string, BundleEntry>? EntriesOf(string id)
    {
        if (read.TryGetValue(id, out var entries)) return entries;
        read[id] = null;
        if (!id.StartsWith(BuiltInResources.Folder, StringComparison.Ordinal) || open.Contains(id)) return null;
        try
        {
            var file = BundleFile.Read(BuiltInResources.UrlOf(id));
            files.Add((id, file));
            return read[id] = file.Entries.ToDictionary(entry => entry.Key);
        }
        catch (PackageException)
        {
            return null;
        }
    }
}
