/*
 * Treats a grid of heights as ground, building two triangles for a cell only when a query needs
 * them. MakeHull stores the height field, its bounds and its origin, which the queries then read;
 * without a height field they find nothing. CellAt turns a world point into a cell and TrianglesOf
 * builds that cell's pair. AddPieces gathers the pairs near a box, and CastRay calls it for one
 * stretch of the ray after another.
 */
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>The surface of the <see cref="Terrain"/> on its object, as that is when the collider is enabled or moved.</summary>
public sealed class TerrainCollider : Collider
{
    private readonly List<Convex> underRay = [];
    private HeightField? ground;
    private Bounds localBounds;
    private Vector3 origin;

    internal override bool IsConvex => false;

    internal override bool IsTerrain => true;

    /// <summary>The ground above or below a point; false beyond the terrain's edge.</summary>
    internal bool TryGetGround(Vector3 point, out float height, out Vector3 normal)
    {
        var place = (point - origin).XZ;
        (height, normal) = (0f, Vector3.Up);
        if (ground is null || place != Vector2.Clamp(place, Vector2.Zero, ground.Size)) return false;
        var (column, row) = CellAt(point);
        // The position inside the cell, from 0 to 1 each way. With cells of 2 by 2, place (5.5, 3)
        // is in cell (2, 1) at (0.75, 0.5); x is the larger, so the east triangle gives the
        // normal.
        var within = place / ground.CellSize - new Vector2(column, row);
        var (east, west) = TrianglesOf(column, row);
        (height, normal) = (origin.Y + ground.Sample(place), (within.X > within.Y ? east : west).FaceNormal);
        return true;
    }

    internal override void AddPieces(Bounds box, List<Convex> found)
    {
        if (ground is null) return;
        var (first, last) = (CellAt(box.Min), CellAt(box.Max));
        float bottom = box.Min.Y - origin.Y, top = box.Max.Y - origin.Y;
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                var heights = new Vector4(
                    ground[column, row], ground[column + 1, row], ground[column, row + 1], ground[column + 1, row + 1]);
                // A triangle stays between the heights of its corners, so a cell wholly below or
                // above the box cannot reach it. Corners at 1 and 3 are kept for a box from 1.5 to
                // 2, though none lies inside.
                if (Vector4.LessThanAll(heights, new(bottom)) || Vector4.GreaterThanAll(heights, new(top))) continue;
                var (east, west) = TrianglesOf(column, row);
                found.Add(east);
                found.Add(west);
            }
        }
    }

    // A cell's length at a time, so that it ends at the first hill in the way.
    internal override bool CastRay(in Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (ground is null) return false;
        ref readonly var box = ref HullBounds;
        if (!BoxTree.Clip(ray.Origin, ray.Direction, box.Min, box.Max, maxDistance, out float entry, out float exit))
            return false;
        // Each stretch covers less than one cell's shorter side horizontally: 8 units over cells
        // of 3 make 3 strides. A vertical ray gets one.
        int strides = 1 + (int)((exit - entry) * ray.Direction.Flat.Length() / float.Min(ground.CellSize.X, ground.CellSize.Y));
        for (int i = 0; i < strides; i++)
        {
            float from = float.Lerp(entry, exit, (float)i / strides), to = float.Lerp(entry, exit, (i + 1f) / strides);
            underRay.Clear();
            AddPieces(new Bounds(ray.GetPoint(from), default).Including(ray.GetPoint(to)).Grown(0.01f), underRay);
            // The limit rejects hits beyond this stretch, because a nearer triangle there may not
            // have been gathered yet. The small margin covers rounding at the seams.
            foreach (var triangle in underRay) KeepNearer(triangle, ray, float.Min(to + 0.01f, maxDistance), ref hit);
            if (hit.Collider is not null) return true;
        }
        return false;
    }

    private protected override Convex MakeHull()
    {
        var current = GetComponent<Terrain>()?.Heights;
        // Measuring visits every height, so it is repeated only for a different height field; a
        // move changes just the origin.
        if (current != ground) (ground, localBounds) = (current, current is null ? default : Measure(current));
        origin = Transform.Position;
        return Convex.Box(origin + localBounds.Center, Quaternion.Identity, localBounds.Extents);
    }

    private static Bounds Measure(HeightField heights)
    {
        float lowest = heights[0, 0], highest = lowest;
        for (int row = 0; row < heights.Rows; row++)
            for (int column = 0; column < heights.Columns; column++)
                (lowest, highest) = (float.Min(lowest, heights[column, row]), float.Max(highest, heights[column, row]));

        // It has some depth, so that a body that sank into it is still found and brought up.
        return Bounds.FromCorners(new(0f, lowest - 1f, 0f), new(heights.Size.X, highest, heights.Size.Y));
    }

    private (int Column, int Row) CellAt(Vector3 point)
    {
        // Five columns of points make four cells, so the last index is 3, and a point on the far
        // edge belongs to that cell. Points outside get the nearest border cell.
        var cell = Vector2.Clamp((point - origin).XZ / ground!.CellSize, Vector2.Zero, new(ground.Columns - 2, ground.Rows - 2));
        return ((int)cell.X, (int)cell.Y);
    }

    private (Convex East, Convex West) TrianglesOf(int column, int row)
    {
        // The two share the diagonal from near to far and are wound alike, so their normals face
        // the same side of the ground.
        Vector3 near = origin + ground!.PointAt(column, row), far = origin + ground.PointAt(column + 1, row + 1);
        return (
            Convex.Triangle(near, far, origin + ground.PointAt(column + 1, row)),
            Convex.Triangle(near, origin + ground.PointAt(column, row + 1), far));
    }
}
