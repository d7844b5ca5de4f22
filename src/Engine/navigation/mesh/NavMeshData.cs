using Engine.Assets;

namespace Engine.Navigation;

/// <summary>
/// What baking leaves: where the middle of an agent may stand, seen from above, and how high the ground is there.
/// </summary>
public sealed class NavMeshData : Asset
{
    /// <summary>As x and z.</summary>
    public Vector2[] Vertices = [];

    /// <summary>Three vertices for each triangle, anticlockwise from above.</summary>
    public int[] Indices = [];

    /// <summary>Each triangle's area, from 0 to 31.</summary>
    public byte[] Areas = [];

    public HeightGrid Ground = new();
}
