namespace Engine.Rendering;

/// <summary>What one pass looks at the scene through: a camera's own projection, or the sun's for that camera.</summary>
internal readonly struct View(Camera camera, in Matrix4x4 viewProjection)
{
    public readonly Camera Camera = camera;
    public readonly Matrix4x4 ViewProjection = viewProjection;
    public readonly Frustum Frustum = new(viewProjection);

    // The camera's in either case, so that a shadow is cast by the same level of detail that is seen.
    public readonly Vector3 Position = camera.Transform.Position, Forward = camera.Transform.Forward;

    /// <summary>How far away a point counts as, for the drawing order.</summary>
    public float DistanceTo(Vector3 point) =>
        Camera.Orthographic ? Vector3.Dot(point - Position, Forward) : Vector3.Distance(point, Position);
}
