/*
 * Checks how hardware figures become a score and a level, how a level or preset changes rendering,
 * and how the frame meter measures. Scoring works on a SimpleHardWareInfo, set directly or derived
 * from a fake Machine and graphics data. Tests reach shared state such as GameSetting.Instance,
 * Screen and Application, with a host created for each test and disposed after it.
 */
using System.Globalization;
using Engine.Canvas;
using Engine.Platform;
using Engine.Rendering;
using static FrameWork.HardwareInfo;

namespace Game.Tests.Frame;

public sealed class QualityTests : IDisposable
{
    private static readonly SimpleHardWareInfo reference = SimpleHardWareInfo.Reference;

    private static readonly GraphicsInfo card = new()
    {
        Api = GraphicsApi.OpenGL, ShaderLevel = 50, MaxTextureSize = 16384, IsMultiThreaded = true,
        SupportsComputeShaders = true, SupportsImageEffects = true, SupportsShadows = true,
    };

    /// <summary>
    /// The meter test relies on this rate for its expected 30.0.
    /// </summary>
    private readonly TestHost host = new(frameRate: 30);

    /// <summary>
    /// The reference scores 100, and more processors add nothing. A score of 150 is still MID and
    /// 151 is HIGH. Rows that are LOW with 100 points or more show that too little memory or a
    /// missing graphics feature caps the level whatever the sum.
    /// </summary>
    public static TheoryData<SimpleHardWareInfo, int, EScore> Devices => new()
    {
        { reference, 100, EScore.MID },
        { reference with { processorCount = 8 }, 100, EScore.MID },
        { reference with { gpuMemory = 2560 }, 150, EScore.MID },
        { reference with { gpuMemory = 2600 }, 151, EScore.HIGH },
        { reference with { gpuMemory = 550 }, 84, EScore.LOW },
        { reference with { gpuMultiThread = false, processorCount = 2 }, 66, EScore.LOW },
        { reference with { gpuMemory = 4096, systemMemory = 2900 }, 198, EScore.LOW },
        { reference with { gpuMemory = 4096, gpuShaderLevel = 40 }, 173, EScore.LOW },
        { reference with { gpuMemory = 4096, supportsComputeShaders = false }, 100, EScore.LOW },
        { reference with { gpuMemory = 4096, supportsImageEffects = false }, 150, EScore.LOW },
        { reference with { supportsShadows = false }, 10, EScore.LOW },
    };

    /// <summary>
    /// Zeros stand for figures that the system did not report and lead to MID. On macOS the lack of
    /// compute shaders does not prevent HIGH. With software drawing, even 64,000 MB and 16 cores
    /// reach only MID.
    /// </summary>
    public static TheoryData<IDevice, GraphicsInfo, GameQuality> Desktops => new()
    {
        { new Machine(0, 0, 0), new(), GameQuality.MID },
        { new Machine(8, 0, 16000), card, GameQuality.HIGH },
        { new Machine(8, 0, 16000, PlatformKind.MacOS), card with { SupportsComputeShaders = false }, GameQuality.HIGH },
        { new Machine(16, 3500, 64000), card with { IsSoftware = true, MemoryMegabytes = 64000 }, GameQuality.MID },
        { new Machine(2, 2500, 64000), card with { IsSoftware = true }, GameQuality.LOW },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Devices), DisableDiscoveryEnumeration = true)]
    public void A_device_is_scored_against_the_reference(SimpleHardWareInfo device, int score, EScore level)
    {
        var info = new HardwareInfo { userConfig = device };

        info.CalculateHardwareScore();

        Assert.Equal((score, level), (info.score, info.scoreLev));
    }

    [Theory]
    [MemberData(nameof(Desktops), DisableDiscoveryEnumeration = true)]
    public void Missing_figures_do_not_count_against_a_desktop_nor_spare_memory_for_software_drawing(
        IDevice device, GraphicsInfo graphics, GameQuality expected)
    {
        // GetDefaultQuality takes no device, so the figures go in through the shared instance.
        HardwareInfo.Instance.userConfig = SimpleHardWareInfo.Of(device, graphics);

        Assert.Equal((int)expected, GameSetting.Instance.GetDefaultQuality());
    }

    [Theory]
    [InlineData("iPhone6,2", EScore.LOW)]
    [InlineData("iPhone7,1", EScore.MID)]
    [InlineData("iPhone10,3", EScore.HIGH)]
    [InlineData("iPhone10", EScore.LOW)]
    [InlineData("iPad6,11", EScore.MID)]
    [InlineData("iPad7,1", EScore.HIGH)]
    public void A_model_name_gives_a_level(string model, EScore level)
    {
        // The number before the comma is compared as a number, with separate limits for phones and
        // tablets: 7,1 is MID for an iPhone but HIGH for an iPad. A name without a comma falls to
        // LOW.
        Application.Device = new Machine(0, 0, 0, model: model);

        HardwareInfo.Instance.CalculateIosScore();

        Assert.Equal(level, HardwareInfo.Instance.scoreLev);
    }

    [Theory]
    [InlineData(2, 1088, ShadowQuality.Hard, 120f)]
    [InlineData(3, 896, ShadowQuality.Off, 200f)]
    [InlineData(4, 1280, ShadowQuality.Soft, 50f)]
    public void A_preset_does_not_compound_and_follows_a_resized_window(int preset, int width, ShadowQuality shadows, float error)
    {
        var terrain = Stage.AddHills(8, 1f);
        Screen.Resize(640, 360);
        GameSetting.Instance.SetQuality(3);
        // The window grows after a preset was applied, so a size remembered from 640 would show up
        // in the result.
        Screen.Resize(1280, 720);

        // Applied twice, preset 2 must still give 1280 * 0.85 = 1088; scaling its own result would
        // give about 925.
        host.RunLua("local s = Host.Game.GameSetting.theInstance; s:SetQuality(...); s:SetQuality(...)", preset);

        Assert.Equal((width, shadows, error), (Quality.Resolution.Width, Quality.Shadows, terrain.PixelError));
        // Presets leave the window as it is, unlike SetResolution in the next test, which switches
        // to full screen.
        Assert.False(Application.Shell.IsFullScreen);
    }

    [Fact]
    public void A_script_that_sets_a_resolution_gets_the_full_screen()
    {
        host.RunLua("U.SetResolution(640, 360)");

        Assert.Equal((true, (640, 360)), (Application.Shell.IsFullScreen, Quality.Resolution));
    }

    [Fact]
    public void The_depth_switch_reaches_the_camera_and_the_shaders()
    {
        var camera = Stage.AddCamera(Vector3.Zero, Vector3.Forward);
        camera.SceneObject.AddComponent<EnableDepthBuffer>();
        // The component needs a frame to take effect before the switch can be tested.
        host.Step();
        Assert.Equal((DepthTextureMode.Depth, true), (camera.DepthTextureMode, Shader.IsGlobalKeywordEnabled("ENABLE_DEPTH_ON")));

        GameSetting.Instance._ChangeDepthBuffer(false);

        Assert.Equal((DepthTextureMode.None, false), (camera.DepthTextureMode, Shader.IsGlobalKeywordEnabled("ENABLE_DEPTH_ON")));
    }

    [Fact]
    public void The_meter_shows_the_rate_and_counts_slow_intervals_only_while_sampling()
    {
        var meter = new SceneObject().AddComponent<Fps>();
        meter.SetLabel(SceneObject.Create<RectTransform>("Label").AddComponent<Text>());
        host.StepSeconds(3.3);
        Assert.Equal("fps:30.0", meter.fpsLabel!.Value);

        meter.StartSample();
        host.StepSeconds(5.2);
        Assert.False(meter.GetLowRate(10f));
        host.StepSeconds(1.1);
        // At a steady 30 frames per second, 5.2 seconds of samples still give false for 10. After
        // 6.3 seconds the answer is true for 10 but false for 0.5.
        Assert.Equal((true, false), (meter.GetLowRate(10f), meter.GetLowRate(0.5f)));

        // A second meter, which is not the scene's instance, measures from its own first frame.
        var second = new SceneObject().AddComponent<Fps>();
        second.SetLabel(SceneObject.Create<RectTransform>("Label").AddComponent<Text>());
        host.Step();
        // One frame is not enough to measure a rate, so the label stays empty.
        Assert.Equal("", second.fpsLabel!.Value);
        host.StepSeconds(1.1);
        // The slice drops the "fps:" prefix. The range is wider than for the first meter because
        // this one starts counting at its own first frame.
        Assert.InRange(float.Parse(second.fpsLabel!.Value![4..], CultureInfo.InvariantCulture), 29f, 32f);
    }

    /// <summary>
    /// A desktop device whose figures all come from the constructor, so a test can leave any of
    /// them at zero or empty.
    /// </summary>
    private sealed class Machine(
        int cores, int megahertz, int memory, PlatformKind platform = PlatformKind.Linux, string model = "")
        : DesktopDevice
    {
        public override int ProcessorCount => cores;
        public override int ProcessorMegahertz => megahertz;
        public override int MemoryMegabytes => memory;
        public override PlatformKind Platform => platform;
        public override string Model => model;
    }
}
