namespace Engine.Assets;

/// <summary>A tree of scene objects that is in no scene and never wakes; it is there to be instantiated.</summary>
public sealed class Template : Asset, IStoredAsset
{
    /// <param name="root">Made with <see cref="SceneObject.CreateDormant"/>. The template owns it from now on.</param>
    public Template(SceneObject root)
    {
        if (!root.IsDormant || root.Transform.Parent is not null)
            throw new ArgumentException($"{root} is not the root of a dormant tree. Make it with SceneObject.CreateDormant.");
        Root = root;
        Name = root.Name;
        root.Template = this;
        Instantiation.Prepare(root);
    }

    public SceneObject Root { get; }

    /// <inheritdoc cref="SceneObject.Instantiate"/>
    public SceneObject Instantiate(Transform? parent = null) => Root.Instantiate(parent);

    /// <summary>A copy of its tree that is in no scene yet, to build another template or a scene from.</summary>
    public SceneObject CopyDormant() => Instantiation.Copy(Root);

    void IStoredAsset.Write(AssetWriter writer) => writer.WriteTrees([Root]);

    static Asset IStoredAsset.Read(AssetReader reader) => new Template(reader.ReadTrees()[0]);

    private protected override void TearDown() => Root.DestroyNow();
}
