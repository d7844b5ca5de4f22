namespace Packer;

/// <summary>The stored form, the file and the key of every asset, each worked out once.</summary>
internal sealed class StoredAssets
{
    private readonly Dictionary<Asset, (string File, string Key)> origins = [];
    private readonly Dictionary<Asset, (byte[] Data, Asset[] References)> forms = [];
    private readonly Dictionary<Asset, string> engineNames = [];
    private readonly HashSet<string> keys = [];

    public StoredAssets(AssetLibrary library)
    {
        foreach (string name in EngineAssets.Names) engineNames.TryAdd(EngineAssets.Find(name)!, name);
        foreach (var (file, assets) in library.Imported)
            foreach (var asset in assets) Adopt(asset, file);
    }

    public string FileOf(Asset asset) => origins[asset].File;

    public string KeyOf(Asset asset) => origins[asset].Key;

    /// <summary>Null unless the engine makes the asset itself.</summary>
    public string? EngineNameOf(Asset asset) => engineNames.GetValueOrDefault(asset);

    /// <summary>The stored assets that it refers to.</summary>
    public IEnumerable<Asset> Needs(Asset asset) => FormOf(asset).References.Where(needed => !engineNames.ContainsKey(needed));

    public (byte[] Data, Asset[] References) FormOf(Asset asset)
    {
        if (forms.TryGetValue(asset, out var form)) return form;
        try
        {
            form = forms[asset] = AssetWriter.Store(asset);
        }
        catch (InvalidOperationException exception)
        {
            throw new ContentException(new(FileOf(asset)), $"{asset} cannot be stored: {exception.Message}");
        }
        foreach (var needed in form.References) Adopt(needed, FileOf(asset));
        return form;
    }

    /// <summary>Counts an asset that has no file yet, such as a baked one, among those of a file.</summary>
    public void Adopt(Asset asset, string file)
    {
        if (origins.ContainsKey(asset)) return;
        string plain = $"{file}#{asset}", key = plain;
        for (int copy = 2; !keys.Add(key); copy++) key = $"{plain} {copy}";
        origins[asset] = (file, key);
    }
}
