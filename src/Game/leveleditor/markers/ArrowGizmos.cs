using Engine.Rendering;

/// <summary>Holds the arrow that an editor tool shows on a marker; it draws nothing itself.</summary>
public sealed class ArrowGizmos : Component
{
    public const string MeshPath = "models/editor/arrow";

    public Mesh? mesh;
}
