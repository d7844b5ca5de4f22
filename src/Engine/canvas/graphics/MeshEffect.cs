namespace Engine.Canvas;

/// <summary>
/// Rewrites the mesh of the graphic on its object each time that is built. Effects run in the order of the components.
/// </summary>
public abstract class MeshEffect : UiComponent
{
    public abstract void ModifyMesh(UiMesh mesh);

    /// <summary>Has the graphic's mesh built again.</summary>
    public void SetMeshDirty()
    {
        if (IsAwake) GetComponent<Graphic>()?.SetMeshDirty();
    }

    protected override void OnEnabled() => SetMeshDirty();

    protected override void OnDisabled() => SetMeshDirty();

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void SetLook<T>(ref T member, T value)
    {
        if (Change(ref member, value)) SetMeshDirty();
    }
}
