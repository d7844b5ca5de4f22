/*
 * Measures whole frames drawn into a real window at three quality settings, each cheaper than the
 * one before. Run builds the scene once and afterwards changes only the static quality settings,
 * so a later case keeps whatever it does not set itself. The first setting also has a budget of no
 * allocation and reports its draw calls and triangles.
 */
using Engine.Rendering;

namespace Outpost.Benchmarks;

/// <summary>
/// Frames a second in a real window of 1280 x 720 on software OpenGL: a terrain, 600 props and 36 skinned figures.
/// </summary>
internal sealed class PictureBenchmark : IBenchmark
{
    public string Name => "picture";

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        using var host = new TestHost();
        using var window = new TestWindow(display, 1280, 720);
        BuildScene();
        // Turns the seconds of one step into frames a second, measured anew at each call: 0.025 s
        // gives 40, and the budget of 30 allows about 33 ms.
        double Rate() => 1.0 / Measure.Seconds(window.Step);

        (Quality.ShadowDistance, Quality.ShadowCascades) = (40f, 2);
        report.AtLeast("soft shadows in two cascades, smoothed edges", Rate(), 30, "fps");
        report.AtMost("allocated by such a frame", Measure.Bytes(window.Step, calls: 10), 0, "bytes");
        // The statistics are static, so they are read here, before the next settings change what
        // is drawn.
        report.Figure("its draw calls", Graphics.Statistics.DrawCalls, "calls");
        report.Figure("its triangles", Graphics.Statistics.Triangles, "");

        (Quality.ShaderDetail, Quality.Shadows, Quality.ShadowResolution) = (400, ShadowQuality.Hard, ShadowResolution.Medium);
        (Quality.ShadowCascades, Quality.RenderScale) = (0, 0.85f);
        // ShadowDistance is not set again here and keeps the 40 of the first case.
        report.AtLeast("hard shadows, 85% of the resolution", Rate(), 30, "fps");

        (Quality.ShaderDetail, Quality.Shadows, Quality.RenderScale) = (300, ShadowQuality.Off, 0.7f);
        report.AtLeast("no shadows, 70% of the resolution", Rate(), 30, "fps");
    }

    private static void BuildScene()
    {
        Stage.AddCamera(new(0f, 15f, -13f), Vector3.Zero).FieldOfView = 45f;
        Stage.AddSun();
        (RenderSettings.Current.Fog, RenderSettings.Current.FogStart, RenderSettings.Current.FogEnd) = (true, 25f, 90f);
        var terrain = Stage.AddHills(128, 0.8f);
        terrain.Material.Color = new(0.45f, 0.68f, 0.3f);

        // The fixed seed gives the same places and colours in each run, as long as the order of
        // the draws below stays the same.
        var random = new Random(1);
        Vector3 Somewhere(float reach)
        {
            // A reach of 70 gives x and z from -35 to just under 35; the height then follows the
            // terrain, which must therefore exist first.
            var place = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * reach;
            return place with { Y = terrain.SampleHeight(place) + 0.5f };
        }

        for (int i = 0; i < 600; i++)
            Stage.Add(i % 3 == 0 ? Primitives.Cylinder : Primitives.Cube, Somewhere(70f)).Material.Color =
                new(0.8f, random.NextSingle(), 0.4f);
        for (int i = 0; i < 36; i++) Stage.AddSkinned(Somewhere(18f), bones: 2);
    }
}
