namespace Packer;

/// <summary>One bundle that is being put together.</summary>
/// <param name="listed">What a load of it can ask for, the main asset first; empty for a bundle of shared assets.</param>
internal sealed class BundlePlan(string id, IReadOnlyList<Asset> listed)
{
    public string Id => id;

    public IReadOnlyList<Asset> Listed => listed;

    /// <summary>Everything stored in it, the listed assets first.</summary>
    public List<Asset> Assets { get; } = [.. listed];

    /// <summary>The ids of the bundles that must be open before it loads.</summary>
    public SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);
}
