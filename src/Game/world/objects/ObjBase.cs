using Engine.Animation;
using Engine.Rendering;

namespace Game;

/// <summary>Anything placed in the world. Until its model arrives, its operations do nothing or give neutral values.</summary>
public abstract partial class ObjBase
{
    private static int s_objid;

    /// <summary>The horizontal scale, which multiplies the radius of each of its checkees.</summary>
    public float hScale = 1f;

    // The callback of the one load under way, so that a load makes no closure.
    private Action? pendingDone, arrived;

    static ObjBase() => Statics.OnReset(() => s_objid = 0);

    /// <summary>A number that no other object has.</summary>
    public int oid { get; private set; } = ++s_objid;

    /// <summary>The model's handle, from the start of the load until the release.</summary>
    public AssetModel? rootModel { get; protected set; }

    /// <summary>Its kind.</summary>
    public abstract ObjType objType { get; }

    /// <summary>What it is to the game's rules.</summary>
    public virtual EntityType EntType => EntityType.NONE;

    /// <summary>The model's info component, or nil.</summary>
    public virtual ObjInfo? info => null;

    /// <summary>The model's bundle path; empty without a model.</summary>
    public string rootModelResPath => rootModel?.ModelRes ?? "";

    /// <summary>The id that the scripts gave it, or nil.</summary>
    public string? Id => info?.id;

    /// <summary>Its camp; -1 without info.</summary>
    public int Camp => info?.camp ?? -1;

    /// <summary>Its element level; -1 without info.</summary>
    public int ElementLv => info?.elementLv ?? -1;

    /// <summary>Whether it attacks only targets of its own element level or below.</summary>
    public bool IsAtkCamp => info?.isAtkCamp ?? false;

    /// <summary>True from the start of the load, before the model has arrived.</summary>
    public bool IsLoaded => rootModel is not null;

    protected AnimationPlayer? animation => info?.animation.OrNull();

    /// <summary>For an object that is used again as if it were new.</summary>
    private protected void TakeNewId() => oid = ++s_objid;

    /// <summary>Loads the model and then calls back, perhaps inside this call. While it has a model, nothing happens.</summary>
    public abstract void Load(Action? done);

    /// <summary>Gives the model up: parks it in the pool, or without reserve destroys it. A pending load is cancelled.</summary>
    public virtual void Release(bool reserve = true)
    {
        info?.Release();
        rootModel?.Release(reserve);
        (rootModel, pendingDone) = (null, null);
    }

    /// <summary>Sets the id by which selections and triggers name it.</summary>
    public void SetId(string? id) => info?.id = id;

    /// <summary>Makes the info component point back to this object.</summary>
    public void InfoRef() => info?.objRef = this;

    /// <summary>The model's transform, or nil.</summary>
    public Transform? GetRootTrans() => rootModel?.trans;

    /// <summary>The model's scene object, or nil.</summary>
    public SceneObject? GetRootGameObj() => rootModel?.gameObj;

    /// <summary>Activates or deactivates the model.</summary>
    public void SetVisible(bool bVisible) => rootModel?.SetVisible(bVisible);

    /// <summary>Whether the model itself is active.</summary>
    public bool IsVisible() => rootModel?.IsVisible() ?? false;

    /// <summary>Moves the object of each of the model's renderers to a layer.</summary>
    public void SetRendererLayer(int layer)
    {
        foreach (var renderer in rootModel?.GetComponentsInChildren<Renderer>() ?? []) renderer.SceneObject.Layer = layer;
    }

    /// <summary>Shows the first frame of a clip and leaves the model still.</summary>
    public virtual void RevertAnim(string? animName)
    {
        if (animation is { } player && player[animName] is { } state) player.ShowFrame(state.Name, 0f);
    }

    /// <summary>Binds the model's materials to the shaders of their names, now.</summary>
    public void ObjApplyShader()
    {
        if (GetRootGameObj() is not { } model) return;
        EngineLog.Trace("++++Apply Shader:++++" + model.Name);
        model.GetOrAddComponent<ApplyShader>().Start();
    }

    /// <summary>The body of every <see cref="Load"/>; <see cref="Wire"/> comes before the callback.</summary>
    protected void LoadModel(AssetType kind, string? res, Action? done)
    {
        if (rootModel is not null) return;
        pendingDone = done;
        rootModel = AssetModelFactory.CreateModel(kind, res);
        // A parked model is taken without the callback, which would be made for this object alone.
        if (rootModel.LoadReady()) OnModelArrived();
        else rootModel.Load(arrived ??= OnModelArrived);
    }

    /// <summary>Takes what the class needs from the model, which may have arrived empty.</summary>
    protected virtual void Wire(AssetModel model) { }

    // A release cancels the load, so an answer is always for the model that is loading now.
    private void OnModelArrived()
    {
        var (model, done) = (rootModel, pendingDone);
        pendingDone = null;
        if (model is not null) Wire(model);
        done?.Invoke();
    }
}
