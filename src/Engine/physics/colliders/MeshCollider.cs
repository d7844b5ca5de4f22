/*
 * Supplies the triangles of a mesh near a box or along a ray as convex pieces in world space.
 * MakeHull has to run first, since it stores the matrices and the surface that AddPieces and
 * CastRay read. Both take their query into the mesh's space, let the box tree pick candidates, and
 * bring those back through InWorld.
 */
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>The triangles of a mesh. On a simulated body, and against other triangles, it counts as the box round them.</summary>
public sealed class MeshCollider : Collider
{
    // Colliders of one mesh share its tree, which is in the mesh's own space.
    private static readonly ConditionalWeakTable<Mesh, Surface> surfaces = [];
    private static readonly List<int> candidates = [];

    private Surface? surface;
    private Matrix4x4 toWorld, toLocal;
    private bool isMirrored;

    /// <summary>Set it again after editing the mesh.</summary>
    [Authored]
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    internal override bool IsConvex => false;

    internal override void AddPieces(Bounds box, List<Convex> found)
    {
        if (surface is null) return;
        surface.Tree.Find(box.Transformed(toLocal), candidates);
        foreach (int triangle in candidates) found.Add(InWorld(triangle));
    }

    internal override bool CastRay(in Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (surface is null) return false;
        // The local direction is not normalised, so that distances along the ray hold in both
        // spaces: under a scale of 2 a unit direction becomes 0.5 long.
        surface.Tree.Find(
            Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal), maxDistance, candidates);
        foreach (int triangle in candidates) KeepNearer(InWorld(triangle), ray, maxDistance, ref hit);
        return hit.Collider is not null;
    }

    private protected override Convex MakeHull()
    {
        toWorld = Transform.LocalToWorld;
        isMirrored = toWorld.GetDeterminant() < 0f;
        // Null without a mesh or when the matrix has no inverse, as with a scale of 0 on one axis.
        // The hull then has no size, and Refresh reports that the collider takes no part.
        surface = Mesh.OrNull() is { } mesh && Matrix4x4.Invert(toWorld, out toLocal) ? SurfaceOf(mesh) : null;
        return BoxCollider.Place(Transform, surface is null ? default : Mesh!.Bounds);
    }

    private static Surface SurfaceOf(Mesh mesh)
    {
        if (surfaces.TryGetValue(mesh, out var known) && known.Version == mesh.Version) return known;
        // An incomplete last chunk and triangles without area are dropped, so a triangle's number
        // counts only those kept, in the tree and in Corners alike.
        var triangles = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Where(corners => corners is [var a, var b, var c] && Triangles.HasArea(a, b, c))
            .ToList();
        var tree = new BoxTree([.. triangles.Select(corners => Convex.Triangle(corners[0], corners[1], corners[2]).Bounds)]);
        var made = new Surface(mesh.Version, [.. triangles.SelectMany(corners => corners)], tree);
        surfaces.AddOrUpdate(mesh, made);
        return made;
    }

    /// <summary>
    /// Triangle 4 has corners 12 to 14. Mirroring, as by a scale of -1 on x, reverses the winding,
    /// which swapping two corners restores.
    /// </summary>
    private Convex InWorld(int triangle)
    {
        var corners = surface!.Corners.AsSpan(triangle * 3, 3);
        Vector3 second = Vector3.Transform(corners[1], toWorld), third = Vector3.Transform(corners[2], toWorld);
        return Convex.Triangle(Vector3.Transform(corners[0], toWorld), isMirrored ? third : second, isMirrored ? second : third);
    }

    private sealed record Surface(int Version, Vector3[] Corners, BoxTree Tree);
}
