namespace Outpost.Art;

/// <summary>
/// A flat-shaded mesh with vertex colours, in the engine's space (x right, y up, z forward; one unit is a metre).
/// The solids are in <c>MeshBuilder.Solids.cs</c>. Every method returns the builder, so calls chain.
/// </summary>
internal sealed partial class MeshBuilder
{
    private readonly List<Corner> corners = [];

    /// <param name="Bone">The node that carries it, in a skinned mesh.</param>
    public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv = default, string? Bone = null);

    /// <summary>Three to a triangle, clockwise seen from outside.</summary>
    public IReadOnlyList<Corner> Corners => corners;

    /// <summary>
    /// Whether the faces that meet at a corner of one colour share it, with their normals averaged, where each flat face
    /// otherwise has corners of its own. Such a mesh has about a third of the vertices, which software OpenGL bends and lights
    /// one by one, and looks rounded, which only a figure seen from afar may.
    /// </summary>
    public bool IsSmooth { get; private set; }

    public MeshBuilder Smooth()
    {
        IsSmooth = true;
        return this;
    }

    public MeshBuilder Triangle(Corner a, Corner b, Corner c)
    {
        if (Normal(a.Position, b.Position, c.Position) != Vector3.Zero) corners.AddRange(a, b, c);
        return this;
    }

    /// <summary>A flat convex face; its points run clockwise seen from the side that shows.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> points)
    {
        for (int i = 2; i < points.Length; i++) Triangle(new(points[0], color), new(points[i - 1], color), new(points[i], color));
        return this;
    }

    /// <summary>A face that shows from both sides: a leaf, a flag.</summary>
    public MeshBuilder Sheet(Color color, params Vector3[] points) =>
        Face(color, points).Face(color, [.. Enumerable.Reverse(points)]);

    /// <summary>Adds a copy of another mesh: scaled, turned by Euler angles, then moved. A negative scale mirrors it.</summary>
    public MeshBuilder Add(MeshBuilder part, Vector3 position = default, Vector3 angles = default, Vector3? scale = null)
    {
        var matrix = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles));
        matrix.Translation = position;
        int turn = matrix.GetDeterminant() < 0f ? 1 : 0;
        for (int i = 0, count = part.corners.Count; i < count; i += 3)
            Triangle(Moved(i), Moved(i + 1 + turn), Moved(i + 2 - turn));
        return this;

        Corner Moved(int i) => part.corners[i] with { Position = Vector3.Transform(part.corners[i].Position, matrix) };
    }

    /// <summary>Adds the mirror image, left for right, of everything so far.</summary>
    public MeshBuilder Mirror() => Add(this, scale: new(-1f, 1f, 1f));

    /// <summary>Changes every corner so far.</summary>
    public MeshBuilder Map(Func<Corner, Corner> change)
    {
        for (int i = 0; i < corners.Count; i++) corners[i] = change(corners[i]);
        return this;
    }

    /// <summary>Binds every corner that has no bone yet to a node, which makes the mesh a skinned one.</summary>
    public MeshBuilder On(string bone) => Map(corner => corner with { Bone = corner.Bone ?? bone });

    /// <summary>Pushes every corner up to a distance along each axis, for a hand-made look. Faces stay joined.</summary>
    public MeshBuilder Roughen(float distance, int seed = 0) => Map(corner =>
    {
        var at = corner.Position;
        var push = new Vector3(Noise.Hash(at, seed), Noise.Hash(at, seed + 101), Noise.Hash(at, seed + 202)) * 2f - Vector3.One;
        return corner with { Position = at + push * distance };
    });

    /// <summary>Recolours each triangle from its centre, its normal and its colour.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color, Color> paint)
    {
        for (int i = 0; i < corners.Count; i += 3)
        {
            Vector3 a = corners[i].Position, b = corners[i + 1].Position, c = corners[i + 2].Position;
            for (int k = i; k < i + 3; k++)
                corners[k] = corners[k] with { Color = paint((a + b + c) / 3f, Normal(a, b, c), corners[k].Color) };
        }
        return this;
    }

    /// <summary>Makes each flat face a little lighter or darker, so that facets show in any light.</summary>
    public MeshBuilder Mottle(float amount = 0.06f) => Paint((center, normal, color) =>
    {
        float shift = (Noise.Hash(normal * 0.05f * (2f + Vector3.Dot(center, normal))) * 2f - 1f) * amount;
        return shift > 0f ? color.Lighter(shift) : color.Darker(-shift);
    });

    /// <summary>Darkens the mesh towards the ground, below a height, as if less light got there.</summary>
    public MeshBuilder ShadeBelow(float height, float amount = 0.3f) =>
        Map(corner => corner with { Color = corner.Color.Darker(amount * Maths.InverseLerp(height, 0f, corner.Position.Y)) });

    /// <summary>Zero for a triangle without area.</summary>
    public static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => (Vector3.Cross(b - a, c - a) * 1000f).Normalized;
}
