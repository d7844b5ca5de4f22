namespace Packer;

/// <summary>
/// Shares assets out among bundles so that each is stored once: with the only bundle that needs it, or else in a dependency
/// bundle named for its file.
/// </summary>
/// <param name="sharedIdOf">The id of the dependency bundle for a content file.</param>
internal sealed class BundleSet(PackContext pack, Func<string, string> sharedIdOf)
{
    private readonly SortedDictionary<string, BundlePlan> bundles = new(StringComparer.Ordinal);
    private readonly Dictionary<Asset, BundlePlan> owners = [];
    private readonly Dictionary<string, BundlePlan> bundleOfFile = [];

    private StoredAssets Stored => pack.Stored;

    /// <summary>Adds a bundle that is loaded by name. Whatever else is needed of its assets' files is stored in it too.</summary>
    public BundlePlan Add(string id, params IReadOnlyList<Asset> listed)
    {
        var bundle = new BundlePlan(id, listed);
        if (!bundles.TryAdd(id, bundle))
            throw new ContentException(new(Stored.FileOf(listed[0])), $"Another file makes the bundle {id} too.");
        foreach (var asset in listed)
        {
            owners[asset] = bundle;
            bundleOfFile[Stored.FileOf(asset)] = bundle;
        }
        return bundle;
    }

    /// <summary>Every bundle with its bytes, those of shared assets included.</summary>
    public List<(BundlePlan Plan, byte[] Bytes)> Build()
    {
        ShareOut();
        List<(BundlePlan, byte[])> built = [.. bundles.Values.Select(bundle => (bundle, ToFile(bundle).ToBytes()))];
        // Only for its check: files cannot form a cycle, but folders that are bundles can.
        Graph.DependentsFirst(bundles.Keys, id => bundles[id].Dependencies, Cycle);
        return built;

        Exception Cycle(IReadOnlyList<string> ids) =>
            new ContentException(new(Stored.FileOf(bundles[ids[0]].Assets[0])),
                $"These bundles depend on each other: {string.Join(" -> ", ids)}.");
    }

    // Every user of an asset has its bundle by the time the asset's turn comes.
    private void ShareOut()
    {
        Dictionary<Asset, HashSet<BundlePlan>> users = [];
        foreach (var asset in Graph.DependentsFirst(bundles.Values.SelectMany(bundle => bundle.Listed), Stored.Needs, Cycle))
        {
            if (!owners.TryGetValue(asset, out var owner))
            {
                string file = Stored.FileOf(asset);
                owner = owners[asset] = bundleOfFile.GetValueOrDefault(file)
                    ?? (users[asset].Count == 1 ? users[asset].Single() : Shared(file));
                owner.Assets.Add(asset);
            }
            foreach (var needed in Stored.Needs(asset))
                if (!users.TryAdd(needed, [owner])) users[needed].Add(owner);
        }

        Exception Cycle(IReadOnlyList<Asset> assets) =>
            new ContentException(
                new(Stored.FileOf(assets[0])), $"These assets refer to each other: {string.Join(" -> ", assets)}.");
    }

    private BundlePlan Shared(string file)
    {
        string id = sharedIdOf(file);
        return bundles.GetValueOrDefault(id) ?? (bundles[id] = new(id, []));
    }

    private BundleFile ToFile(BundlePlan bundle)
    {
        // In the order of their keys, so that a change elsewhere leaves this file's bytes alone.
        var unlisted = bundle.Assets.Skip(bundle.Listed.Count).OrderBy(Stored.KeyOf, StringComparer.Ordinal);
        return new(bundle.Id,
            [.. bundle.Listed.Select(asset => ToEntry(asset, true)), .. unlisted.Select(asset => ToEntry(asset, false))]);

        BundleEntry ToEntry(Asset asset, bool isListed)
        {
            var (data, references) = Stored.FormOf(asset);
            return new(Stored.KeyOf(asset), asset.Name, asset.GetType(), isListed, Array.ConvertAll(references, AddressOf), data);
        }

        AssetAddress AddressOf(Asset asset)
        {
            if (Stored.EngineNameOf(asset) is { } name) return new(EngineAssets.Prefix, name);
            if (owners[asset] != bundle) bundle.Dependencies.Add(owners[asset].Id);
            return new(owners[asset].Id, Stored.KeyOf(asset));
        }
    }
}
