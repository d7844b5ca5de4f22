namespace Game;

/// <summary>Makes world objects by name and hangs each under the root of its kind. The caller owns what it gets.</summary>
public sealed class ObjLocator : SingleBehavior<ObjLocator>
{
    public Transform? spriteRoot, sceneItemRoot, otherRoot, effectRoot, furnitureRoot;

    /// <summary>The position effects that are playing, by oid.</summary>
    internal readonly Dictionary<int, Effect> effects = [];

    /// <summary>The instance, for callers that cannot do without it.</summary>
    internal static ObjLocator Required =>
        Instance ?? throw new InvalidOperationException("There is no ObjLocator. Put one under the application object.");

    public void LoadSprite(string? res, EntityType entityType, Action<Sprite>? onLoaded) =>
        new Sprite(res, entityType).LoadUnder(spriteRoot, onLoaded);

    public void LoadSceneItem(string? res, Action<SceneItem>? onLoaded) => LoadUnder(sceneItemRoot, new SceneItem(res), onLoaded);

    public void LoadBasicModel(string? res, AssetType assetType, Action<BasicModel>? onLoaded) =>
        LoadUnder(otherRoot, new BasicModel(res, assetType), onLoaded);

    public void LoadFurnitureItem(string res, int layer, Action<FurnitureItem>? onLoaded) =>
        LoadUnder(furnitureRoot, new FurnitureItem(res, layer), onLoaded);

    /// <summary>Loads a piece of a saved layout, which has its id, facing and cell index when the callback gets it.</summary>
    public void LoadFurByConfig(string res, int layer, string? id, int dir, int index, Action<FurnitureItem>? onLoaded) =>
        LoadFurnitureItem(res, layer, piece =>
        {
            piece.SetId(id);
            piece.Direction = dir;
            piece.PosIndex = index;
            onLoaded?.Invoke(piece);
        });

    /// <summary>Keeps a position effect until its timer ends.</summary>
    public void AddManagedEffect(Effect effect)
    {
        effect.SetParent(effectRoot, worldPosStay: true);
        effects[effect.oid] = effect;
    }

    /// <summary>Forgets a position effect and gives its model back to the pool.</summary>
    public void RemoveManagedEffect(Effect effect)
    {
        effects.Remove(effect.oid);
        effect.Release(reserve: true);
    }

    protected override void OnInit() => Transform.Root.SceneObject.KeepAcrossScenes();

    private static void LoadUnder<T>(Transform? root, T obj, Action<T>? onLoaded) where T : ObjBase => obj.Load(() =>
    {
        obj.SetParent(root);
        onLoaded?.Invoke(obj);
    });
}
