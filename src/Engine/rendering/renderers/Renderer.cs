namespace Engine.Rendering;

/// <summary>Something that cameras draw. A subclass that overrides the enabled or disabled hook must call the base.</summary>
public abstract class Renderer : Component
{
    internal static readonly ActiveList<Renderer> All = new();

    private Material?[] materials = [];

    private protected Renderer() { }

    /// <summary>Just before a camera that sees it draws it.</summary>
    public event Action<Camera>? WillRender;

    /// <summary>One for each sub-mesh, shared with whoever else uses them. Where there is none, a default is drawn.</summary>
    [Authored]
    public Material?[] SharedMaterials { get => materials; set => materials = value is null ? [] : [.. value]; }

    /// <summary>The first of <see cref="SharedMaterials"/>.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0].OrNull() : null;
        set
        {
            // Never in place: a caller may have kept the array to put it back later.
            if (materials.Length == 0 || materials[0] != value) materials = [value, .. materials.Skip(1)];
        }
    }

    /// <summary>
    /// Its own first material, copied from the shared one when first read, so that changes show on this renderer only.
    /// </summary>
    public Material Material
    {
        get
        {
            var material = Own(MaterialAt(0));
            SharedMaterial = material;
            return material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Its own copies of all its materials; see <see cref="Material"/>.</summary>
    public Material[] Materials
    {
        get
        {
            var copies = new Material[int.Max(materials.Length, 1)];
            for (int i = 0; i < copies.Length; i++) copies[i] = Own(MaterialAt(i));
            SharedMaterials = copies;
            return copies;
        }
    }

    [Authored] public bool CastShadows { get; set; } = true;
    [Authored] public bool ReceiveShadows { get; set; } = true;

    /// <summary>Among transparent things and canvases, a higher one draws later whatever its queue and distance.</summary>
    [Authored] public int SortingOrder { get; set; }

    /// <summary>
    /// Which of <see cref="LightingSettings.Lightmaps"/> lights it in place of the sun and the ambient light; -1 for none.
    /// </summary>
    [Authored] public int LightmapIndex { get; set; } = -1;

    /// <summary>Scale (x, y) and offset (z, w) from its lightmap coordinates into the lightmap.</summary>
    [Authored] public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>A second of the lightmaps, whose light is added to the first's; -1 for none.</summary>
    [Authored] public int RealtimeLightmapIndex { get; set; } = -1;

    /// <summary>All zeros switches the second lightmap off.</summary>
    [Authored] public Vector4 RealtimeLightmapScaleOffset { get; set; }

    /// <summary>A box in the world round all that it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>False while there is nothing to draw.</summary>
    internal virtual bool HasContent => true;

    private protected virtual Material DefaultMaterial => DefaultMaterials.Lit;

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);

    /// <summary>The material that draws a sub-mesh. Sub-meshes beyond the list take its last.</summary>
    internal Material MaterialAt(int index) =>
        (materials.Length > 0 ? materials[int.Min(index, materials.Length - 1)].OrNull() : null) ?? DefaultMaterial;

    internal bool IsDrawnIn(int layerMask) => Layers.InMask(SceneObject.Layer, layerMask) && HasContent;

    /// <summary>Adds what it draws to a view that sees its bounds.</summary>
    internal abstract void Collect(DrawQueue queue);

    internal void RaiseWillRender(Camera camera)
    {
        try { WillRender?.Invoke(camera); }
        catch (Exception exception) { EngineLog.Exception(exception); }
    }

    private Material Own(Material material)
    {
        if (material.OwnerId == InstanceId) return material;
        var copy = material.Copy();
        copy.OwnerId = InstanceId;
        return copy;
    }
}
