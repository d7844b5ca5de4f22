namespace Engine.Particles;

/// <summary>A line through given points.</summary>
public sealed class LineRenderer : StripRenderer
{
    public List<Vector3> Positions = [];

    /// <summary>With <c>Self</c>, the positions are relative to the object.</summary>
    public Space Space = Space.World;

    private protected override int PointCount => Positions.Count;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        Positions.Clear();
        Positions.AddRange(positions);
    }

    private protected override Vector3 PointAt(int index) =>
        Space == Space.World ? Positions[index] : Transform.TransformPoint(Positions[index]);
}
