namespace Engine.Rendering;

/// <summary>What one pass looks at the scene through: a camera's own projection, or the sun's for that camera.</summary>
internal readonly struct View(Camera camera, in Matrix4x4 viewProjection, ShadowReach? shadowReach = null)
{
    public readonly Camera Camera = camera;
    public readonly Matrix4x4 ViewProjection = viewProjection;

    // The camera's in either case, so that a shadow is cast by the same level of detail that is seen.
    public readonly Vector3 Position = camera.Transform.Position, Forward = camera.Transform.Forward;

    private readonly Frustum frustum = new(viewProjection);
    private readonly ShadowReach reach = shadowReach.GetValueOrDefault();
    private readonly bool isSun = shadowReach is not null;

    /// <summary>Whether what is in a box may show in the picture: itself or, for the sun's view, by its shadow.</summary>
    public bool Sees(in Bounds box) => frustum.Touches(box) && (!isSun || reach.Includes(box));

    /// <summary>How far away a point counts as, for the drawing order.</summary>
    public float DistanceTo(Vector3 point) =>
        Camera.Orthographic ? Vector3.Dot(point - Position, Forward) : Vector3.Distance(point, Position);
}
