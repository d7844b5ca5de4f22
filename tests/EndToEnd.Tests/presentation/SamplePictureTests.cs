/*
 * Plays the sample inside the test process, photographs its world through a real window and
 * compares the pictures by measures such as brightness, edges and the share of grey pixels. A test
 * brings the scene to a state through SampleHost, by Lua, keys or game time, and takes pictures
 * before and after a change. LookAtWorld stops the clock and nothing here starts it again, so
 * whatever needs game time has to come before a test's first picture.
 */
using Engine.Rendering;
using FrameWork;

namespace Outpost.EndToEnd.Tests;

/// <summary>
/// The sample's effects as OpenGL draws them. The game runs in this process, so that its clock can stand still.
/// </summary>
public sealed class SamplePictureTests : IDisposable
{
    private const int Width = 640, Height = 360;

    private readonly VirtualDisplay display = new(Width, Height);
    private readonly SampleHost host = new();
    /// <summary>
    /// Opened by the first LookAtWorld, so it is still null if a test fails before that.
    /// </summary>
    private TestWindow? window;

    public void Dispose()
    {
        // The window, and then the display it lives on, must go even if the host throws.
        try { host.Dispose(); }
        finally
        {
            window?.Dispose();
            display.Dispose();
        }
    }

    [Fact]
    public void Pausing_blurs_the_world_until_play_resumes()
    {
        host.Open("wilds");
        host.StepSeconds(1);
        var playing = LookAtWorld();

        host.PressKeys(Engine.Input.Key.Escape);
        var paused = LookAtWorld();
        host.PressKeys(Engine.Input.Key.Escape);
        var resumed = LookAtWorld();

        // Blur takes away edges but keeps the mean colour, so a picture that merely went dark
        // fails the second check.
        Assert.True(Edges(paused) < Edges(playing) / 10f);
        Assert.True(Vector3.Distance(paused.Mean(), playing.Mean()) < 10f);
        Assert.True(Edges(resumed) > Edges(playing) * 0.8f);
    }

    [Fact]
    public void The_world_turns_grey_but_stays_sharp_when_the_hero_dies()
    {
        host.Open("wilds");
        host.StepSeconds(1);
        var alive = LookAtWorld();

        host.RunLua("require('screens/wilds').stage.hero:hurt(10000)");
        var dead = LookAtWorld();

        Assert.True(alive.Share(IsGrey) < 0.1f);
        Assert.Equal(1f, dead.Share(IsGrey));
        // A blurred picture would lose its edges; this one must keep over half of them.
        Assert.True(Edges(dead) > Edges(alive) / 2f);
    }

    [Theory]
    [InlineData(RenderMode.UI, true)]
    [InlineData(RenderMode.OnlyUI, false)]
    public void In_its_UI_modes_the_blur_shows_through_an_image(RenderMode mode, bool alsoOnScreen)
    {
        var sharp = LookAtWorld();
        var veil = Camera.Main!.GetComponent<Veilsoft>()!;
        (veil.renderMode, veil.screenBlur, veil.screenGray, veil.Enabled) = (mode, true, true, true);
        // The image covers only the left half, so the right half shows whether the effect reaches
        // the screen too: in UI mode it does, in OnlyUI that half stays dark.
        var veiled = host.AddUi<Engine.Canvas.Image>(host.CreateCanvas().Transform, new(0f, 0f, Width / 2f, Height));
        veiled.Material = veil.UIMaterial;

        var picture = LookAtWorld();

        var (glass, beside) = (picture.Crop(0, 0, Width / 2, Height), picture.Crop(Width / 2, 0, Width / 2, Height));
        Assert.Equal(1f, glass.Share(IsGrey));
        Assert.Equal(Brightness(sharp.Crop(0, 0, Width / 2, Height)), Brightness(glass), 12f);
        Assert.Equal(alsoOnScreen, Brightness(beside) > 50f);
    }

    [Fact]
    public void Fog_hides_what_is_far_and_leaves_what_is_near()
    {
        host.RunLua("U.SetFogVisible(false)");
        var clear = LookAtWorld();

        host.RunLua("U.SetGI_FogParam(true, 1, 0, 1, 1, 8, 16)");
        var foggy = LookAtWorld();

        Assert.True(foggy.Crop(0, 120, Width, 10).Share(pixel => pixel is { R: > 240, G: < 15, B: > 240 }) > 0.2f);
        // The bottom rows show the nearest ground, where not one pixel may differ.
        Assert.Equal(0f, foggy.Crop(0, Height - 20, Width, 20).ShareChangedFrom(clear.Crop(0, Height - 20, Width, 20)));
    }

    [Fact]
    public void A_shower_comes_over_the_wilds_by_itself_and_dims_them()
    {
        host.Open("wilds");
        host.RunLua("require('screens/wilds').stage.hero.obj:SetAtkable(false)");
        host.StepUntil(() => SceneObject.Find("Weather/Rain") is not null);
        host.StepSeconds(5);
        var rain = LookAtWorld();

        // With the clock stopped, both pictures show the same moment and differ by the weather
        // alone.
        host.RunLua("U.SetWeather('clear', nil)");
        var clear = LookAtWorld();

        Assert.True(Brightness(rain) < Brightness(clear) * 0.9f);
    }

    [Fact]
    public void High_adds_sheen_and_low_gives_up_shadows_and_sharpness()
    {
        var (high, medium, low) = (LookAtPreset("HIGH"), LookAtPreset("MID"), LookAtPreset("LOW"));
        Assert.InRange(Brightness(high) - Brightness(medium), 3f, 25f);
        // Going back to HIGH must give the first picture again, so that no preset leaves a trace
        // in the next.
        Assert.Equal(0f, LookAtPreset("HIGH").ShareChangedFrom(high));

        // Without the sun's shadows HIGH and MID must change but LOW must not, which shows that
        // LOW drew none.
        SceneObject.Find("Glade/Sun")!.GetComponent<Light>()!.Shadows = ShadowQuality.Off;
        var shadowlessMedium = LookAtPreset("MID");
        Assert.True(LookAtPreset("HIGH").ShareChangedFrom(high) > 0.02f);
        Assert.True(shadowlessMedium.ShareChangedFrom(medium) > 0.02f);
        Assert.Equal(0f, LookAtPreset("LOW").ShareChangedFrom(low));
        // Shadow edges would add to the contrast, so LOW is held against the MID picture without
        // them.
        Assert.True(Contrast(low) < Contrast(shadowlessMedium) * 0.95f);
    }

    [Fact]
    public void Night_falls_dark_and_blue_on_the_base_with_lamplight_baked_into_the_ground()
    {
        host.Open("home");
        host.Click("Wait");
        host.StepSeconds(1.5);
        var night = LookAtWorld();

        // Changes the ground while the weather stays night, which tells the darkness baked into
        // the ground from that of the light.
        host.RunLua("require('screens/home').stage.objects.day_night:Day()");
        var nightOnDayGround = LookAtWorld();
        host.RunLua("U.SetWeather('day', nil); require('screens/home').stage.objects.day_night:Day()");
        var day = LookAtWorld();

        Assert.True(day.Share(pixel => pixel.G > pixel.B + 40) > 0.6f);
        Assert.True(Brightness(night) < Brightness(day) * 0.6f);
        Assert.True(Brightness(night) < Brightness(nightOnDayGround) * 0.7f);
        Assert.True(Blueness(night.Crop(0, 0, Width, 100)) > Blueness(day.Crop(0, 0, Width, 100)) * 1.5f);
        // The patch at the bottom middle lies in lamplight, so its ratio of blue to red must be
        // well below that of the top.
        Assert.True(Blueness(night.Crop(200, Height - 30, 240, 30)) < Blueness(night.Crop(0, 0, Width, 100)) * 0.7f);

        static float Blueness(Picture picture) => picture.Mean().Z / picture.Mean().X;
    }

    /// <summary>
    /// Allows for a rounding step between channels: 100, 101, 101 counts as grey.
    /// </summary>
    private static bool IsGrey(Color32 pixel) => int.Abs(pixel.R - pixel.G) <= 1 && int.Abs(pixel.G - pixel.B) <= 1;

    /// <summary>
    /// The weights sum to 1, so an even grey of 100 gives 100, on a scale up to 255.
    /// </summary>
    private static float Brightness(Picture picture) => Vector3.Dot(picture.Mean(), new(0.299f, 0.587f, 0.114f));

    /// <summary>The share of the pixels that differ clearly from their left neighbour.</summary>
    private static float Edges(Picture picture) =>
        picture.Crop(1, 0, Width - 1, Height).ShareChangedFrom(picture.Crop(0, 0, Width - 1, Height));

    /// <summary>The mean square of the step in green from each pixel to the next, which falls as edges soften.</summary>
    private static double Contrast(Picture picture) =>
        picture.Pixels.Zip(picture.Pixels.Skip(1), (a, b) => (a.G - b.G) * (a.G - b.G)).Average();

    private Picture LookAtPreset(string name)
    {
        host.RunLua($"require('game/settings').set('quality', Host.Game.GameQuality.{name})");
        return LookAtWorld();
    }

    /// <summary>Stops the clock and draws without the interface.</summary>
    private Picture LookAtWorld()
    {
        window ??= new(display, Width, Height);
        Clock.TimeScale = 0f;
        Global.Instance!.UiCamera!.Enabled = Global.Instance.TopUiCamera!.Enabled = false;
        host.Step(3);
        return window.Look();
    }
}
