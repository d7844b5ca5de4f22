namespace Engine.Rendering;

/// <summary>
/// Characters that must stay in sight. Materials with the keyword SEE_THROUGH open a round, dithered hole wherever they stand
/// between the camera and one of them, so that a tree's crown or a wall does not hide a fight. Main thread only.
/// </summary>
/// <remarks>
/// The points reach the shaders as one global array for each camera, set once for the pass: a value that changed for each draw
/// would be slow under software OpenGL. A camera that draws into a texture (a minimap) sees the scenery whole.
/// </remarks>
public static class SightLines
{
    /// <summary>How many are kept in sight at once; those watched beyond it wait for a place.</summary>
    public const int Capacity = 4;

    private static readonly List<(Transform Transform, float Height, float Radius)> watched = [];

    static SightLines() => Statics.OnReset(watched.Clear);

    /// <summary>Keeps a point above a transform in sight, or changes how; a destroyed transform drops out by itself.</summary>
    /// <param name="height">Of the point above the transform, in world units: about the middle of the character.</param>
    /// <param name="radius">Of the hole round the line to the point, in world units.</param>
    public static void Watch(Transform transform, float height, float radius)
    {
        Unwatch(transform);
        watched.Add((transform, height, radius));
    }

    /// <summary>Lets scenery hide a transform again.</summary>
    public static void Unwatch(Transform? transform) => watched.RemoveAll(entry => entry.Transform == transform);

    /// <summary>How many transforms are watched, those beyond the capacity included.</summary>
    public static int Count => watched.Count;

    /// <summary>Writes the first points as (x, y, z, radius), and a radius of 0 after the last one.</summary>
    internal static void Describe(in View view, ShaderGlobals globals)
    {
        Span<Vector4> points = stackalloc Vector4[Capacity];
        points.Clear();
        if (view.Camera.TargetTexture is null)
        {
            watched.RemoveAll(static entry => !entry.Transform.IsAlive);
            for (int i = 0; i < int.Min(watched.Count, Capacity); i++)
            {
                var (transform, height, radius) = watched[i];
                points[i] = new(transform.Position + Vector3.Up * height, radius);
            }
        }
        globals.Set(Uniforms.SightPoints, points);
    }
}
