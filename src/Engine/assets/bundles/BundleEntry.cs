namespace Engine.Assets;

/// <summary>Where an asset is stored.</summary>
/// <param name="BundleId"><see cref="EngineAssets.Prefix"/> for an asset that the engine makes itself.</param>
public readonly record struct AssetAddress(string BundleId, string Key);

/// <summary>One stored asset of a bundle.</summary>
/// <param name="Key">Unique in the bundle, and unchanged from one packing to the next so that other bundles need no
/// patch.</param>
/// <param name="IsListed">False for what is only there because a listed asset needs it.</param>
/// <param name="References">The assets that <paramref name="Data"/> refers to by number.</param>
/// <param name="IsLink">Stored in another bundle, its only reference: a listed asset that a built-in one shares, so that
/// the package holds it once. Its data is empty.</param>
public sealed record BundleEntry(
    string Key, string Name, Type Type, bool IsListed, AssetAddress[] References, ArraySegment<byte> Data,
    bool IsLink = false);
