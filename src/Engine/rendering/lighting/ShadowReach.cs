namespace Engine.Rendering;

/// <summary>Tells the things whose shadows can fall into a slice of a camera's view.</summary>
/// <param name="floor">The height of the lowest thing that receives shadows; none matters below it.</param>
internal readonly struct ShadowReach(in Frustum slice, Vector3 sunDirection, float floor)
{
    private readonly Frustum slice = slice;

    public bool Includes(in Bounds caster) =>
        slice.TouchesSwept(caster, sunDirection * (float.Max(caster.Max.Y - floor, 0f) / float.Max(-sunDirection.Y, 0.001f)));
}
