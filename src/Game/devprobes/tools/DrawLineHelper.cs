using Engine.Rendering;

/// <summary>Draws the lines that other code gives it while gizmos are shown.</summary>
public sealed class DrawLineHelper : Component
{
    private List<Vector3>? starts, ends;

    public static DrawLineHelper CreateDrawLine() => new SceneObject("drawline").AddComponent<DrawLineHelper>();

    /// <summary>The lists are kept, not copied, so later changes to them show.</summary>
    public void DrawLines(List<Vector3>? starts, List<Vector3>? ends) => (this.starts, this.ends) = (starts, ends);

    /// <summary>Destroys its object at once.</summary>
    public void Release()
    {
        starts = ends = null;
        SceneObject.DestroyNow();
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Cyan;
        foreach (var (start, end) in (starts ?? []).Zip(ends ?? [])) Gizmos.DrawLine(start, end);
    }
}
