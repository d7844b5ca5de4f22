namespace Packer;

/// <summary>
/// Shares assets out among bundles so that each is stored once: with the only bundle that needs it, or else in a dependency
/// bundle named for its file. What a built-in bundle holds already is referred to there.
/// </summary>
/// <param name="sharedIdOf">The id of the dependency bundle for a content file.</param>
/// <param name="builtInHomes">The built-in bundles that hold assets already. A built-in bundle is always at hand, so it is
/// no dependency; but a patch cannot change it, so what is shared with one is only updated by a new package.</param>
internal sealed class BundleSet(
    PackContext pack, Func<string, string> sharedIdOf, IReadOnlyDictionary<Asset, string>? builtInHomes = null)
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
            // A link, or a reference there: what it needs is in the built-in bundle too.
            if (HomeOf(asset) is not null) continue;
            if (!owners.TryGetValue(asset, out var owner))
            {
                // Only what is stored in a built-in bundle needs it, and that bundle holds it too.
                if (!users.TryGetValue(asset, out var its)) continue;
                string file = Stored.FileOf(asset);
                owner = owners[asset] = bundleOfFile.GetValueOrDefault(file) ?? (its.Count == 1 ? its.Single() : Shared(file));
                owner.Assets.Add(asset);
            }
            foreach (var needed in Stored.Needs(asset))
                if (!users.TryAdd(needed, [owner])) users[needed].Add(owner);
        }

        Exception Cycle(IReadOnlyList<Asset> assets) =>
            new ContentException(
                new(Stored.FileOf(assets[0])), $"These assets refer to each other: {string.Join(" -> ", assets)}.");
    }

    /// <summary>The built-in bundle that holds it, for any but a scene or template, which a load copies.</summary>
    private string? HomeOf(Asset asset) =>
        asset is not (Template or SceneContent) && builtInHomes?.GetValueOrDefault(asset) is { } home ? home : null;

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
            if (HomeOf(asset) is { } home)
                return new(Stored.KeyOf(asset), asset.Name, asset.GetType(), isListed, [new(home, Stored.KeyOf(asset))], [],
                    IsLink: true);
            var (data, references) = Stored.FormOf(asset);
            return new(Stored.KeyOf(asset), asset.Name, asset.GetType(), isListed, Array.ConvertAll(references, AddressOf), data);
        }

        AssetAddress AddressOf(Asset asset)
        {
            if (Stored.EngineNameOf(asset) is { } name) return new(EngineAssets.Prefix, name);
            if (HomeOf(asset) is { } home) return new(home, Stored.KeyOf(asset));
            if (owners[asset] != bundle) bundle.Dependencies.Add(owners[asset].Id);
            return new(owners[asset].Id, Stored.KeyOf(asset));
        }
    }
}
