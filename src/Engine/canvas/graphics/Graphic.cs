using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Something that a canvas draws. A subclass fills a mesh, which is kept until it is marked dirty.</summary>
public abstract class Graphic : UiComponent, ITransformWatcher
{
    private readonly UiMesh mesh = new();
    private bool isMeshDirty = true;

    /// <summary>Multiplies its texture.</summary>
    [Authored]
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Null draws it with the canvas's own shader.</summary>
    [Authored]
    public Material? Material { get; set => SetBatchValue(ref field, value); }

    /// <summary>Whether it takes pointer events, and so hides what is under it from the pointer.</summary>
    [Authored]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies its finished mesh. A widget shows its state with this, and leaves the colour to its owner.</summary>
    public Color Tint { get; set => SetBatchValue(ref field, value); } = Color.White;

    /// <summary>The nearest canvas on or above its object.</summary>
    public UiCanvas? Canvas => GetComponentInParent<UiCanvas>(includeInactive: true);

    /// <summary>Null draws it in its plain colour, or with its material's texture.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Its mesh, effects included, as it was last drawn.</summary>
    public UiMesh Mesh => mesh;

    /// <summary>The root canvas that last batched it.</summary>
    internal UiCanvas? DrawnBy { get; set; }

    /// <summary>Screen pixels to one unit of its canvas.</summary>
    protected float PixelsPerUnit => DrawnBy?.PixelsPerUnit ?? 1f;

    internal virtual bool SnapsToPixels => false;

    private protected virtual bool IsMeshOutdated => false;

    /// <summary>Has its mesh built again before the next drawing.</summary>
    public void SetMeshDirty()
    {
        isMeshDirty = true;
        SetBatchDirty();
    }

    /// <summary>Has both its mesh and the layout around it built again.</summary>
    public void SetAllDirty()
    {
        SetMeshDirty();
        if (IsActiveAndEnabled) Layout.MarkForRebuild(RectTransform);
    }

    /// <summary>
    /// Whether a pointer at a screen point hits it: inside its rectangle, and stopped by no filter or group above it.
    /// </summary>
    public bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RaycastTarget || !IsActiveAndEnabled || !RectTransform.ContainsScreenPoint(screenPoint, eventCamera)) return false;
        for (var node = Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is IRaycastFilter filter && component.IsActiveAndEnabled
                    && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                    return false;
            }
        }
        return CanvasGroup.AllAllow(Transform, static group => group.BlocksRaycasts);
    }

    void ITransformWatcher.OnTransformMoved() => SetBatchDirty();

    /// <summary>Fills an empty mesh. Unless overridden, with its rectangle in its colour.</summary>
    protected virtual void PopulateMesh(UiMesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, new(0f, 0f, 1f, 1f));

    /// <summary>Stores a setting that its mesh depends on.</summary>
    protected void SetLook<T>(ref T member, T value)
    {
        if (Change(ref member, value)) SetMeshDirty();
    }

    /// <summary>Stores a setting that its mesh and its preferred size depend on.</summary>
    protected void SetContent<T>(ref T member, T value)
    {
        if (Change(ref member, value)) SetAllDirty();
    }

    protected override void OnEnabled()
    {
        Transform.Watch(this);
        Canvases.SetDirty(Transform);
        SetAllDirty();
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        DrawnBy?.SetDirty();
        DrawnBy = null;
        Layout.MarkForRebuild(RectTransform);
    }

    protected override void OnParentChanged()
    {
        SetBatchDirty();
        if (IsActiveAndEnabled) Canvases.SetDirty(Transform);
    }

    protected internal override void OnRectChanged() => SetMeshDirty();

    /// <summary>Builds the mesh if it is dirty. A subclass or an effect that throws is logged.</summary>
    internal UiMesh UpdateMesh()
    {
        if (!isMeshDirty && !IsMeshOutdated) return mesh;
        isMeshDirty = false;
        Canvases.MeshesBuilt++;
        mesh.Clear();
        try
        {
            PopulateMesh(mesh);
            foreach (var component in SceneObject.Components)
                if (component is MeshEffect { IsActiveAndEnabled: true } effect) effect.ModifyMesh(mesh);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        mesh.Finish();
        return mesh;
    }

    private void SetBatchDirty() => DrawnBy?.SetDirty();

    private void SetBatchValue<T>(ref T member, T value)
    {
        if (Change(ref member, value)) SetBatchDirty();
    }
}
