/*
 * Checks camera projection, the order in which cameras draw, and the pool of temporary render
 * textures. The projection test works with numbers that can be followed by hand, while the other
 * two step the host and look at what was drawn or destroyed. Errors thrown in camera hooks are
 * collected by the host and taken from there.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 10f, 0f, 0f, 400f, 200f, 10f)]
    [InlineData(false, 10f, 5f, -10f, 600f, 300f, 10f)]
    [InlineData(false, -10f, 5f, 0f, 400f, 100f, -10f)]
    [InlineData(true, 30f, 2.5f, 5f, 200f, 300f, 30f)]
    public void A_world_point_and_its_pixel_convert_both_ways(
        bool flat, float x, float y, float z, float px, float py, float distance)
    {
        // It looks east with a right angle, so its right is south.
        Screen.Resize(800, 400);
        // At 90 degrees, half the height of 400 pixels spans 10 units at distance 10, or 20 pixels
        // a unit: y = 5 gives 200 + 100 = 300, and z = -10, to the right, gives 400 + 200 = 600.
        // The flat case has 40 pixels a unit at any distance. The camera's scale of 3 must not
        // change any of this.
        var camera = Stage.AddCamera(Vector3.Zero, Vector3.Right);
        (camera.FieldOfView, camera.Orthographic, camera.Transform.LocalScale) = (90f, flat, new(3f));
        Vector3 point = new(x, y, z), pixel = new(px, py, distance);

        AssertNear(pixel, camera.WorldToScreenPoint(point));
        AssertNear(point, camera.ScreenToWorldPoint(pixel));
        var ray = camera.ScreenPointToRay(pixel.XY);
        Assert.Equal(camera.NearClip, ray.Origin.X, 1e-4f);
        // The cross product vanishes when the ray's line runs through the point. It does so for
        // opposite directions too, which the point behind the camera needs.
        AssertNear(Vector3.Zero, Vector3.Cross(ray.Direction, point - ray.Origin));
    }

    [Fact]
    public void Cameras_draw_by_depth_and_a_failing_hook_stops_none()
    {
        List<float> order = [];
        foreach (float depth in new[] { 5f, -1f, 2f })
        {
            var camera = Stage.AddCamera(Vector3.Zero, Vector3.Forward);
            camera.Depth = depth;
            // Rendering from within its own hook is an error, raised once for each camera.
            // AfterRender must still run, or the order below would have gaps.
            camera.BeforeCull += camera.Render;
            camera.AfterRender += () => order.Add(depth);
        }
        host.Step();
        Assert.Equal([-1f, 2f, 5f], order);
        Assert.Equal(3, host.TakeErrors().Count(error => error.Contains("inside its own rendering")));
    }

    [Fact]
    public void Temporaries_are_reused_and_destroyed_once_idle()
    {
        var first = RenderTexture.GetTemporary(8, 8);
        var held = RenderTexture.GetTemporary(8, 8);
        // The first is still in use, so a second request of the same size must get another
        // texture.
        Assert.NotSame(first, held);
        RenderTexture.ReleaseTemporary(first);
        Assert.Same(first, RenderTexture.GetTemporary(8, 8));

        RenderTexture.ReleaseTemporary(first);
        // Long enough for a released texture to count as idle; the held one must outlast it.
        host.Step(40);
        Assert.False(first.IsAlive);
        Assert.True(held.IsAlive);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");
}
