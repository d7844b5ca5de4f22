/*
 * Builds small scenes, steps the host by a frame and checks which renderers reach the graphics
 * device, in what order and in how many calls. The recording device installs itself as
 * Graphics.Device when made and notes the x position of each instance, so cubes are told apart by
 * their x. Tests about counts read Graphics.Statistics after the step instead. xUnit makes a new
 * instance of the class for each test, so host, device and camera are fresh each time.
 */
using Engine.Rendering;

namespace Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RecordingDevice device = new();
    private readonly Camera camera = Stage.AddCamera(Vector3.Zero, Vector3.Forward);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_what_the_camera_can_see_is_drawn()
    {
        (camera.CullingMask, camera.FarClip) = (~(1 << 9), 50f);
        // After the two visible cubes, each one fails for a single reason: behind the camera, past
        // the far clip of 50, far to the side, on masked layer 9, disabled, or without a mesh. Its
        // x tells which one slipped through.
        AddCube(0f, 10f);
        AddCube(10.6f, 10f); // its centre is out of view, a corner is not
        AddCube(1f, -10f);
        AddCube(2f, 60f);
        AddCube(30f, 10f);
        AddCube(3f, 10f).SceneObject.Layer = 9;
        AddCube(4f, 10f).Enabled = false;
        AddCube(5f, 10f).Mesh = null;
        var late = AddCube(6f, -10f);
        host.Step();
        Assert.Equal([0f, 10.6f], device.Drawn);

        device.Drawn.Clear();
        // Brings the cube from behind the camera to z 20, so a culling result kept from the frame
        // before would miss it.
        late.Transform.Position = new(6f, 0f, 20f);
        host.Step();
        Assert.Contains(6f, device.Drawn);
    }

    [Fact]
    public void Opaque_things_come_near_first_then_transparent_ones_by_order_queue_and_distance()
    {
        // The cubes are added in reverse of the expected order, so insertion order cannot pass.
        // Sorting order outranks queue, and queue outranks distance: by distance alone, 6 at z 90
        // and 5 at z 80 would come before 3 at z 30 and 4 at z 20.
        Material glass = new("LitTransparent"), smoke = new("UnlitTransparent") { RenderQueue = RenderQueues.Transparent + 1 };
        AddCube(6f, 90f, glass).SortingOrder = 1;
        AddCube(5f, 80f, smoke);
        AddCube(4f, 20f, glass);
        AddCube(3f, 30f, glass);
        AddCube(2f, 50f);
        AddCube(1f, 40f);
        host.Step();
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 6f], device.Drawn);
    }

    [Fact]
    public void Something_out_of_view_casts_only_if_its_shadow_can_fall_into_view()
    {
        // The light travels down and towards +x at 45 degrees. From (-15, 15, 10) a shadow lands
        // near (0, 0, 10), in view; from (15, 15, 10) it lands near (30, 0, 10), outside.
        Stage.AddSun(pitch: 45f, yaw: 90f);
        AddCube(0f, 10f).CastShadows = false;
        AddCube(1f, 10f, new("LitTransparent"));
        Stage.Add(Primitives.Cube, new(-15f, 15f, 10f));
        Stage.Add(Primitives.Cube, new(15f, 15f, 10f));
        host.Step();
        Assert.Equal([-15f], device.Casters);
    }

    [Fact]
    public void A_thousand_pieces_with_materials_of_their_own_take_a_few_calls_and_no_memory()
    {
        Stage.AddSun();
        Material[] kinds = [new("Lit"), new("Lit") { MainTexture = new(1, 1) }];
        for (int i = 0; i < 1000; i++) AddCube(i % 10, 20f + i / 100, kinds[i % 2]).Material.Color = new(i / 1000f, 0f, 0f);
        // The recording device adds to lists that allocate as they grow, which would spoil the
        // measurement.
        Graphics.Device = new HeadlessDevice();
        // Lets the first frames make whatever is kept for later ones before the count begins.
        host.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1000, Graphics.Statistics.VisibleRenderers);
        Assert.Equal(5, Graphics.Statistics.DrawCalls); // the shadows, two kinds, the sky and the smoothing
    }

    [Fact]
    public void The_vertices_of_skinned_meshes_are_counted_in_each_pass_that_draws_them()
    {
        Stage.AddSun();
        // The expected count takes one sphere for each bone: 2 bones in 2 passes and 3 bones in 1
        // pass make 7 spheres. The cube adds nothing, having no skin.
        Stage.AddSkinned(new(0f, 0f, 10f), bones: 2);
        Stage.AddSkinned(new(2f, 0f, 10f), bones: 3).CastShadows = false;
        Stage.AddSkinned(new(0f, 0f, -10f), bones: 2);
        AddCube(-2f, 10f);
        host.Step();
        // Two passes for the first, one for the second; the third is behind the camera and casts no shadow into view.
        Assert.Equal((2 * 2 + 3) * Primitives.Sphere.VertexCount, Graphics.Statistics.SkinnedVertices);
    }

    [Fact]
    public void A_renderers_own_material_is_copied_once_and_may_be_given_back()
    {
        Material shared = new("Lit"), locked = new("Unlit");
        var renderer = AddCube(0f, 10f, shared);
        // Taken before Material is first read, since that read replaces the shared material with a
        // copy; the saved array must still hold the shared one.
        var saved = renderer.SharedMaterials;
        var own = renderer.Material;
        own.Color = Color.Red;
        renderer.SharedMaterial = locked;
        renderer.Material = own;

        Assert.Same(own, renderer.Material);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal([shared], saved);
        Assert.NotSame(own, renderer.SceneObject.Instantiate().GetComponent<Renderer>()!.Material);
    }

    [Fact]
    public void A_skin_is_seen_where_its_bones_are()
    {
        var skin = Stage.AddSkinned(new(0f, 0f, -20f), bones: 2);
        host.Step();
        Assert.Equal(0, Graphics.Statistics.VisibleRenderers);

        var other = AddCube(0f, 10f).Transform;
        // Both bones now follow the cube at z 10, so the skin counts as visible although its own
        // object stays behind the camera. Once they are destroyed, neither cube nor skin is
        // counted.
        skin.Bones = [other, other];
        host.Step();
        Assert.Equal(2, Graphics.Statistics.VisibleRenderers);

        other.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal(0, Graphics.Statistics.VisibleRenderers);
    }

    private static MeshRenderer AddCube(float x, float z, Material? material = null) =>
        Stage.Add(Primitives.Cube, new(x, 0f, z), material);
}
