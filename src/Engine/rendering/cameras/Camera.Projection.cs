namespace Engine.Rendering;

// In screen and viewport points, z is the distance in front of the camera in world units: negative behind it.
public sealed partial class Camera
{
    /// <summary>From the world to its own space. Its scale plays no part.</summary>
    internal Matrix4x4 View => Projections.View(Transform.Position, Transform.Rotation);

    internal Matrix4x4 Projection => ProjectionBetween(Near, float.Max(FarClip, Near + 0.01f));

    internal float Near => Orthographic ? NearClip : float.Max(NearClip, 0.001f);

    /// <summary>A world point from (0, 0) at the bottom left of the view to (1, 1) at its top right.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var half = HalfSizeAt(local.Z);
        return new(half.Y == 0f ? Vector2.Zero : local.XY / half / 2f + new Vector2(0.5f), local.Z);
    }

    /// <summary>The world point at a place of the view and a distance.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.Rotation * new Vector3((point.XY * 2f - Vector2.One) * HalfSizeAt(point.Z), point.Z);

    /// <summary>A world point in pixels from the bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    /// <summary>The world point at a pixel and a distance.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>From pixels to shares of the view.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 point) => new(point.XY / PixelSize, point.Z);

    /// <summary>From shares of the view to pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 point) => new(point.XY * PixelSize, point.Z);

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize);

    /// <summary>The ray through a place of the view, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var direction = Orthographic ? Vector3.Forward : new Vector3((point * 2f - Vector2.One) * HalfSizeAt(1f), 1f);
        return new(ViewportToWorldPoint(new(point, Near)), Transform.Rotation * direction);
    }

    /// <summary>Half the width and height of the view, in world units, at a distance in front of it.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : distance * float.Tan(FieldOfView * Maths.DegToRad / 2f));

    internal Matrix4x4 ProjectionBetween(float near, float far)
    {
        var half = HalfSizeAt(1f);
        return Orthographic
            ? Projections.Orthographic(new(-half, near), new(half, far))
            : Projections.Perspective(half, near, far);
    }
}
