/*
 * Tests the Global object of a started game: points converted into canvas coordinates, adaptation
 * to the window's shape, the launch screen and the advertising id. Tests set up Global or App
 * through GameHost, before Start where the start itself must see the values, and step a frame
 * where the change is picked up by the frame loop.
 */
using Engine.Canvas;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests;

public sealed class GlobalTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Positions_convert_into_the_canvas_that_a_camera_sees_and_its_size_is_kept()
    {
        var global = host.Start().Global;
        var camera = new SceneObject().AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        (rect.SizeDelta, rect.Position) = (new(800f, 600f), new(0f, 0f, 100f));
        global.UiCamera = global.TopUiCamera = camera;
        global.canvasRectTransform = global.uicanvasRectTransform = rect;

        // Seen from the origin, a point at depth 10 lands ten times farther out on the canvas
        // plane at depth 100: (1, 2) becomes (10, 20).
        Assert.Equal(0f, Vector2.Distance(new(10f, 20f), global.GetPosInUiCanvas(new(1f, 2f, 10f))), 0.01f);
        // With a 90 degree view, half the height seen at distance 100 is 100, so the top middle of
        // the screen is (0, 100).
        Assert.Equal(
            0f, Vector2.Distance(new(0f, 100f), global.GetUiPosInCanvas(new(Screen.Width / 2f, Screen.Height, 0f))), 0.01f);
        // Now the canvas lies behind the camera, and the answer is zero.
        rect.Position = new(0f, 0f, -100f);
        Assert.Equal(Vector2.Zero, global.GetPosInTopUiCanvas(new(1f, 2f, 10f)));

        // The first read fixes the size; the later change of SizeDelta must not show.
        var first = global.CanvasSize;
        rect.SizeDelta = Vector2.One;
        Assert.Equal([new(800f, 600f), new(800f, 600f)], new[] { first, global.CanvasSize });
    }

    [Fact]
    public void A_resized_window_is_adapted_to_as_a_first_start_at_its_size_would_be()
    {
        var global = host.Start().Global;
        var root = (RectTransform)SceneObject.Create<RectTransform>("Root").Transform;
        var scaler = root.SceneObject.AddComponent<CanvasScaler>();
        (global.canvasScalers, global.uiRoots) = ([scaler], [root]);
        var seen = new List<(float Match, float Inset)>();
        // Wide and narrow sizes take turns, so an inset left over from 1280 by 360 would show at
        // 720 by 1280. The insets are 1280 * 22 / 812 = 34.68 and 2000 * 22 / 812 = 54.19; 1280 by
        // 720 is 1.778, just under the limit.
        foreach (var (width, height) in new[] { (1280, 360), (720, 1280), (1280, 720), (2000, 1000) })
        {
            Screen.Resize(width, height);
            host.Step();
            seen.Add((scaler.MatchWidthOrHeight, root.OffsetMin.X));
            Assert.Equal(-root.OffsetMin.X, root.OffsetMax.X);
        }

        // 22 / 812 of the width is kept clear at each end of a screen of 1.78:1 or wider.
        Assert.Equal([(1f, 34.68f), (0f, 0f), (0f, 0f), (1f, 54.19f)], seen.Select(s => (s.Match, float.Round(s.Inset, 2))));
    }

    [Fact]
    public void Launch_hides_the_progress_bar_and_the_scripts_drive_splash_indicator_and_frame_rate()
    {
        var screen = SceneObject.CreateDormant("Screen", typeof(RectTransform));
        SceneObject Child(string name) => SceneObject.CreateDormant(name, typeof(RectTransform), screen.Transform);
        // Made first among the children, so finding it last at the end proves that the waiting
        // call moved it.
        var waiting = host.Global.waiting = Child("Waiting").AddComponent<UiWaiting>();
        var splash = host.App.splash = Child("Splash");
        var progress = host.App.uiProgress = screen.AddComponent<UiProgress>();
        progress.slider = Child("Bar").AddComponent<Slider>();

        host.Start("local U = Host.Game.LuaUtility; U.DestroySplash(); U.Waiting(true); U.SetFrameRate(24)", screen);

        Assert.False(progress.slider.SceneObject.ActiveSelf);
        Assert.False(splash.IsAlive);
        Assert.Same(waiting.Transform, screen.Transform.Children[^1]);
        Assert.Equal(24, Clock.TargetFrameRate);

        progress.StartProgress(() => 0.25f);
        host.Step();
        Assert.Equal((true, 0.25f), (progress.slider.SceneObject.ActiveSelf, progress.slider.Value));
    }

    [Fact]
    public void The_advertising_id_is_kept_and_logged_once_the_platform_answers()
    {
        var device = new SlowDevice();
        // Set before Start, because the start makes the request.
        Application.Device = device;
        host.Start();
        Assert.Null(host.Global.AdvertisingId);

        device.Answer!(new("abc", true, "none"));

        Assert.Equal(("abc", "abc"), (host.Global.AdvertisingId, host.RunLua<string>("return U.GetAdvertisingId()")));
        Assert.Contains(host.Log, entry => entry.Message == "advertisingId abc True none");
    }

    private sealed class SlowDevice : DesktopDevice
    {
        /// <summary>
        /// Stays null until the app has asked; calling it plays the platform's late reply.
        /// </summary>
        public Action<AdvertisingId>? Answer { get; private set; }

        public override bool RequestAdvertisingId(Action<AdvertisingId> answer)
        {
            Answer = answer;
            return true;
        }
    }
}
