using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Flat geometry for particles, sprites, lines and trails.</summary>
internal static class Billboards
{
    /// <summary>The direction, not normalised, in which the camera looks at a point.</summary>
    public static Vector3 SightAt(this Camera camera, Vector3 point) =>
        camera.Orthographic ? camera.Transform.Forward : point - camera.Transform.Position;

    /// <param name="x">From the centre to the middle of the right edge, as <paramref name="y"/> is to the top one.</param>
    public static void AddQuad(this Mesh mesh, Vector3 center, Vector3 x, Vector3 y, Rect uv, Color32 color) => mesh.AddQuad(
        new(center - x - y, uv.Min, color), new(center - x + y, new(uv.X, uv.YMax), color),
        new(center + x + y, uv.Max, color), new(center + x - y, new(uv.XMax, uv.Y), color));

    /// <summary>
    /// Adds one rung of a strip and, unless it is the first, joins it to the one before. v runs from 0 to 1 across.
    /// </summary>
    public static void AddRung(this Mesh mesh, Vector3 from, Vector3 to, float u, Color32 color, bool isFirst)
    {
        int first = mesh.AddVertices([new(from, new(u, 0f), color), new(to, new(u, 1f), color)]);
        if (!isFirst) mesh.AddIndices([0, 1, 3, 3, 2, 0], first - 2);
    }
}
