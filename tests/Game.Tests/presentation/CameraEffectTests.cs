/*
 * Tests the camera effects (shakes, focus moves and clips), the fitting of the field of view and
 * the capture of a camera's picture into materials. The constructor builds a rig with an
 * AnimationPlayer above the camera, gives one manager its three effect components and then
 * initialises it through Lua. Effects are started by a direct call or from a script, time is
 * stepped by the host, and the results are read from the camera's transform. Watch collects one
 * position per frame for the shakes.
 */
using Engine.Animation;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public sealed class CameraEffectTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Transform camera;
    private readonly CameraEffectMngr effects;

    public CameraEffectTests()
    {
        host.Start();
        var rig = new SceneObject("Rig").AddComponent<AnimationPlayer>();
        camera = SceneObject.Create<Transform>("Camera", rig.Transform).AddComponent<Camera>().Transform;
        // The main camera and the manager's components are all in place before InitCamEffectMngr
        // runs at the end of the constructor.
        host.Global.SetMainCamera(camera.SceneObject);

        // The path is relative to the rig that holds the player. The curve rises ten units in one
        // second, so a height tells how far the clip has played: 2 means 0.2 seconds.
        var rise = new ClipCurve { Path = "Camera", Member = "LocalPosition.Y", Curve = Curve.Linear((0f, 0f), (1f, 10f)) };
        var service = new SceneObject("Effects");
        effects = service.AddComponent<CameraEffectMngr>();
        effects.cameraAnim =
            service.AddComponent<CameraAnims>(anims => anims.deadAnim = new() { Name = "dead", Curves = [rise] });
        effects.cameraShake = service.AddComponent<CameraShake>();
        effects.cameraMove = service.AddComponent<CameraMove>();
        host.RunLua("U.InitCamEffectMngr()");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_shake_keeps_within_its_amplitudes_fades_and_ends_where_it_began()
    {
        // Neither this shake without duration nor the third one, which comes while the second
        // runs, may take effect. The bounds below fit the second alone, and the amplitude of 50
        // would break them at once.
        effects.CameraShake(1f, 1f, duration: 0f, 0f);
        effects.CameraShake(0.3f, 0.1f, duration: 1f, 0f);
        effects.CameraShake(50f, 50f, duration: 1f, 0f);

        var offsets = Watch(frames: 52);

        // The lower bound of 0.11 lies above the Y amplitude of 0.1, so X must be using its own
        // amplitude.
        Assert.InRange(offsets.Max(offset => float.Abs(offset.X)), 0.11f, 0.3f);
        Assert.InRange(offsets.Max(offset => float.Abs(offset.Y)), 0.01f, 0.1f);
        // From the 39th frame on less than a quarter of the second is left, and the offset must
        // have faded to at most 0.3 x 0.25 = 0.075.
        Assert.All(offsets[38..], offset => Assert.True(offset.Length() <= 0.3f * 0.25f));
        Assert.Equal(Vector3.Zero, offsets[^1]);
    }

    [Fact]
    public void The_scripts_shake_jolts_once_in_a_second()
    {
        host.RunLua("U.CameraShake(0.3, 0.2, 1)");

        var offsets = Watch(frames: 52);

        // Two distinct values are the rest position and a single displaced one, so the jolt may
        // last several frames but must not change its offset.
        Assert.Equal(2, offsets.Distinct().Count());
        Assert.InRange(offsets.FindIndex(offset => offset != Vector3.Zero), 36, 39);
    }

    [Fact]
    public void A_move_refuses_shakes_and_calls_back_unless_it_is_stopped()
    {
        host.RunLua("ends = 0; U.CameraFocusMove(2, function() ends = ends + 1 end)");
        // If this shake were accepted it would still be running after 0.6 seconds, and the exact
        // position below would not hold.
        effects.CameraShake(1f, 1f, 5f, 0f);
        host.StepSeconds(0.6);
        Assert.Equal(new(0f, 0f, -2f), camera.Position);

        host.RunLua("U.CameraFocusMove(2, function() ends = ends + 1 end); U.StopCameraMove(); U.ResetMainCamera()");
        host.StepSeconds(0.6);
        // The count stays at 1 because the stopped move drops its callback, and ResetMainCamera
        // takes the camera back to the origin.
        Assert.Equal((1, Vector3.Zero), (host.RunLua<int>("return ends"), camera.Position));
    }

    /// <summary>
    /// At 0.2 seconds speed 1 gives a height of 2 and speed 2 gives 1, since a larger value plays
    /// slower. Speed -1 plays from the end: 10 - 2 = 8. Kind 3 reaches deadAnim, the one clip
    /// assigned here; the other kinds play nothing and never call back.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 2f, true)]
    [InlineData(3, 2f, 1f, true)]
    [InlineData(3, -1f, 8f, true)]
    [InlineData(0, 1f, 0f, false)]
    [InlineData(7, 1f, 0f, false)]
    [InlineData(-1, 1f, 0f, false)]
    public void A_clip_plays_at_the_inverse_of_its_speed_and_calls_back_after_its_own_length(
        int kind, float speed, float heightSoon, bool plays)
    {
        bool ended = false;
        effects.PlayCameraAnim(kind, speed, () => ended = true);

        host.StepSeconds(0.2);
        Assert.Equal(heightSoon, camera.Position.Y, 0.25f);
        host.StepSeconds(0.85);
        // After 1.05 seconds the clip still counts as playing, and by 1.15 it has ended and called
        // back. This holds at speed 2 as well, where the curve is only about half way.
        Assert.Equal((plays, false), (effects.cameraAnim!.InAnim, ended));
        host.StepSeconds(0.1);
        Assert.Equal((false, plays), (effects.cameraAnim.InAnim, ended));
    }

    [Theory]
    [InlineData(1024, 768, 60f, 53.31f)]
    [InlineData(2000, 1000, 45f, 35.54f)]
    public void Fields_of_view_follow_the_shape_of_the_screen(int width, int height, float beastView, float adapted)
    {
        Screen.Resize(width, height);
        var lens = camera.GetComponent<Camera>()!;
        host.RunLua("U.ResetBeastCamViewSize(...)", lens);
        Assert.Equal(beastView, lens.FieldOfView);

        lens.FieldOfView = 40f;
        camera.SceneObject.AddComponent<CameraAdapter>().targetCamera = lens;
        host.Step();
        // The adapted view is 40 x 1.777 / aspect: 53.31 at 1024 x 768 and 35.54 at 2000 x 1000.
        // It scales the angle itself, not its tangent.
        Assert.Equal(adapted, lens.FieldOfView, 0.01f);
    }

    [Fact]
    public void Captures_for_one_target_share_a_texture_that_goes_with_it()
    {
        var book = Stage.AddSkinned(Vector3.Zero, bones: 1);
        book.SharedMaterials = [new("Lit"), new("Unlit")];
        host.RunLua("U.CaptureCam(...)", camera, book);
        var first = book.Materials[0].MainTexture!;

        host.RunLua("U.CaptureCam(...)", camera, book);

        // The second capture must reuse the texture of the first and set it on both materials. The
        // camera is left disabled, and destroying the captured object destroys the texture.
        Assert.All(book.Materials, material => Assert.Same(first, material.MainTexture));
        Assert.False(camera.GetComponent<Camera>()!.Enabled);
        book.SceneObject.DestroyNow();
        Assert.False(first.IsAlive);
    }

    private List<Vector3> Watch(int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        host.Step();
        return camera.LocalPosition;
    })];
}
