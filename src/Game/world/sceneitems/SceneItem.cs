namespace Game;

/// <summary>A prop that the scripts place and drive: a chest, a barrel, a trap.</summary>
public sealed class SceneItem(string? res) : Prop
{
    /// <summary>A value for the scripts' own use.</summary>
    public int ownerId;

    private SceneItemInfo? theInfo;

    /// <summary>O_SCENE_ITEM.</summary>
    public override ObjType objType => ObjType.O_SCENE_ITEM;

    /// <summary>SCENE_ITEM.</summary>
    public override EntityType EntType => EntityType.SCENE_ITEM;

    /// <summary>The model's SceneItemInfo, or nil.</summary>
    public override ObjInfo? info => theInfo;

    /// <summary>Loads the model and then calls back.</summary>
    public override void Load(Action? done) => LoadModel(AssetType.MODEL_SCENEITEM, res, done);

    /// <summary>Gives the model up. Effects on its mounts go with the model.</summary>
    public override void Release(bool reserve = true)
    {
        base.Release(reserve);
        theInfo = null;
    }

    /// <summary>Its useable checkee, or nil.</summary>
    public override Checkee? GetUseable(int tag = 0) => theInfo?.useable;

    /// <summary>Sets whether it can be selected to use.</summary>
    public void SetCanUse(bool bUsable) => theInfo?.SetCanUse(bUsable);

    protected override void Wire(AssetModel model)
    {
        theInfo = model.GetComponent<SceneItemInfo>();
        InfoRef();
        CheckGetActionSet(res);
    }
}
