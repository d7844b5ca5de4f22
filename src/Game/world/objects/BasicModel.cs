namespace Game;

/// <summary>A plain model in the world, with no identity and no checkees.</summary>
public sealed class BasicModel(string? res, AssetType assetType) : ObjBase
{
    /// <summary>O_BASIC.</summary>
    public override ObjType objType => ObjType.O_BASIC;

    /// <summary>Loads the model and then calls back.</summary>
    public override void Load(Action? done) => LoadModel(assetType, res, done);
}
