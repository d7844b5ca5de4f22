/*
 * Builds simple meshes on demand and keeps each in its property for later callers. Flat shapes
 * come from MakeFaces, which adds a quad for each normal. Round ones come from Revolve, which
 * turns a profile of radius and height about the y axis; RoundProfile supplies the one for spheres
 * and capsules.
 */
namespace Engine.Rendering;

/// <summary>Shared meshes of simple shapes, centred on the origin. Don't edit them.</summary>
public static class Primitives
{
    private const int Segments = 20;

    /// <summary>One unit square in x and y, facing -z.</summary>
    public static Mesh Quad => field = field.OrNull() ?? MakeFaces("Quad", 0f, Vector3.Back);

    /// <summary>One unit each way.</summary>
    public static Mesh Cube => field = field.OrNull()
        ?? MakeFaces("Cube", 0.5f, Vector3.Back, Vector3.Forward, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down);

    /// <summary>One unit across.</summary>
    public static Mesh Sphere => field = field.OrNull() ?? Revolve("Sphere", RoundProfile(0f));

    /// <summary>One unit across and two high.</summary>
    public static Mesh Capsule => field = field.OrNull() ?? Revolve("Capsule", RoundProfile(0.5f));

    /// <summary>One unit across and two high.</summary>
    public static Mesh Cylinder => field = field.OrNull() ?? Revolve("Cylinder",
    [
        (new(0f, -1f), -Vector2.UnitY), (new(0.5f, -1f), -Vector2.UnitY), (new(0.5f, -1f), Vector2.UnitX),
        (new(0.5f, 1f), Vector2.UnitX), (new(0.5f, 1f), Vector2.UnitY), (new(0f, 1f), Vector2.UnitY),
    ]);

    /// <summary>The shape with a name, or null.</summary>
    public static Mesh? Find(string name) => name switch
    {
        nameof(Quad) => Quad,
        nameof(Cube) => Cube,
        nameof(Sphere) => Sphere,
        nameof(Capsule) => Capsule,
        nameof(Cylinder) => Cylinder,
        _ => null,
    };

    private static Mesh MakeFaces(string name, float offset, params ReadOnlySpan<Vector3> normals)
    {
        var mesh = new Mesh { Name = name };
        foreach (var normal in normals)
        {
            // Up would be parallel to the normal of a top or bottom face and make the cross
            // product zero, so those use Forward.
            var up = normal.Y == 0f ? Vector3.Up : Vector3.Forward;
            var right = Vector3.Cross(normal, up);
            Vertex Corner(float u, float v) =>
                new(normal * offset + right * (u - 0.5f) + up * (v - 0.5f), normal, new Vector2(u, v));
            mesh.AddQuad(Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));
        }
        return mesh;
    }

    /// <summary>Two quarter circles, each moved <paramref name="gap"/> away from the middle.</summary>
    private static List<(Vector2 Point, Vector2 Normal)> RoundProfile(float gap)
    {
        const int Steps = 6;
        List<(Vector2, Vector2)> profile = [];
        for (int half = 0; half < 2; half++)
        {
            for (int step = 0; step <= Steps; step++)
            {
                // The angle runs from -90 to 0 degrees in the first half and from 0 to 90 in the
                // second. The equator thus appears twice, and a gap of 0.5 draws the two apart
                // into the capsule's straight side.
                var (sin, cos) = float.SinCosPi((half - 1f + (float)step / Steps) / 2f);
                profile.Add((new(cos / 2f, sin / 2f + (half == 0 ? -gap : gap)), new(cos, sin)));
            }
        }
        return profile;
    }

    /// <param name="profile">Radius and height, from the bottom up.</param>
    private static Mesh Revolve(string name, List<(Vector2 Point, Vector2 Normal)> profile)
    {
        // One column more than there are segments: the last lies on the first but has u = 1, so
        // the texture does not run backwards across the seam.
        const int Row = Segments + 1;
        var mesh = new Mesh { Name = name };
        for (int ring = 0; ring < profile.Count; ring++)
        {
            var (point, normal) = profile[ring];
            for (int segment = 0; segment < Row; segment++)
            {
                // V follows the ring's number, not its height: the cylinder's side spans only 0.4
                // to 0.6.
                var uv = new Vector2((float)segment / Segments, ring / (profile.Count - 1f));
                var (sin, cos) = float.SinCosPi(uv.X * 2f);
                int index = mesh.AddVertex(
                    new(new Vector3(cos * point.X, point.Y, sin * point.X),
                        new Vector3(cos * normal.X, normal.Y, sin * normal.X), uv));
                // Offsets count back from the newest vertex, so the first ring and column have
                // nothing to join. At ring 1, segment 1 the index is 22, giving triangles 0, 21,
                // 22 and 22, 1, 0.
                if (ring > 0 && segment > 0) mesh.AddIndices([-Row - 1, -1, 0, 0, -Row, -Row - 1], index);
            }
        }
        return mesh;
    }
}
