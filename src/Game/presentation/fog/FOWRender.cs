using Engine.Rendering;

/// <summary>Sits on the fog's overlay, and hands the fog's texture and colours to its material before it is drawn.</summary>
public sealed class FOWRender : Component
{
    private static readonly PropertyId BlendFactor = "_BlendFactor", Unexplored = "_Unexplored", Explored = "_Explored";

    public Color unexploredColor = new(0f, 0f, 0f, 160f / 255f);

    /// <summary>For what has been seen and is now out of sight.</summary>
    public Color exploredColor = new(0f, 0f, 0f, 10f / 255f);

    /// <summary>When none is authored, that of the first renderer on or below the object.</summary>
    public Material? mMat;

    private List<Renderer> renderers = [];

    public bool IsActive => SceneObject.ActiveSelf;

    public void Activate(bool active) => SceneObject.SetActive(active);

    protected override void OnFirstFrame()
    {
        mMat = mMat.OrNull() ?? GetComponentInChildren<Renderer>()?.SharedMaterial;
        if (mMat is null) Enabled = false;
    }

    protected override void OnEnabled()
    {
        renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        foreach (var renderer in renderers) renderer.WillRender += FeedMaterial;
    }

    protected override void OnDisabled()
    {
        foreach (var renderer in renderers) renderer.WillRender -= FeedMaterial;
    }

    private void FeedMaterial(Camera camera)
    {
        if (mMat is null || FOWSystem.Instance is not { texture: not null } fog) return;
        mMat.MainTexture = fog.texture;
        mMat.SetFloat(BlendFactor, fog.blendFactor);
        mMat.SetColor(Unexplored, fog.enableFog ? unexploredColor : exploredColor);
        mMat.SetColor(Explored, exploredColor);
    }
}
