namespace Engine.Assets;

/// <summary>The dormant trees of a scene, between its file and <see cref="Scene.Open"/>.</summary>
public sealed class SceneContent(IEnumerable<SceneObject> roots) : Asset, IStoredAsset
{
    public List<SceneObject> Roots { get; } = [.. roots];

    void IStoredAsset.Write(AssetWriter writer) => writer.WriteTrees(Roots);

    static Asset IStoredAsset.Read(AssetReader reader) => new SceneContent(reader.ReadTrees());
}
