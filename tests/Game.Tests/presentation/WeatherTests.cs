/*
 * Checks the weather manager, the day and night switch and the Lua access to fog and ambient light
 * against the current render settings. Every weather test starts from the mist setting, applied in
 * the constructor after one step, and then sets or blends to another. `SetWeather` applies a
 * setting at once, whereas `ChangeWeather` takes a duration and sweeps the numeric values as the
 * host steps.
 */
using Engine.Rendering;
using FrameWork.WeatherSystem;

namespace Game.Tests.Presentation;

public sealed class WeatherTests : IDisposable
{
    private const string Sky = """
        { "objects": { "Sky": {
          "WeatherManager": { "mainLight": "Sun", "hostLight": "Host", "ambientEffect": "Rain" },
          "children": { "Sun": { "Light": {} }, "Host": { "Light": {}, "Follower": {} }, "Rain": {} } } } }
        """;

    private const string Mist = """
        { "type": "WeatherSetting", "mainLightEulerAngles": [40, -10, 0], "mainLightIntensity": 1, "enableEffect": true,
          "enableHostLight": true, "hostLightOffset": [0, 5, 0], "enableFog": true, "fogStart": 10, "fogEnd": 20 }
        """;

    /// <summary>
    /// Rain, host light and fog are not mentioned here, which counts as switched off.
    /// </summary>
    private const string Clear = """
        { "type": "WeatherSetting", "mainLightEulerAngles": [40, 10, 0], "mainLightIntensity": 3, "fogStart": 30, "fogEnd": 60 }
        """;

    private readonly TestHost host = new TestHost().Boot(
        ("scenes/start.json", Sky), ("resources/weather/mist.json", Mist), ("resources/weather/clear.json", Clear));

    private readonly Light sun;
    private readonly SceneObject rain, hostLight;

    public WeatherTests()
    {
        host.Step();
        (sun, rain) = (SceneObject.Find("Sky/Sun")!.GetComponent<Light>()!, SceneObject.Find("Sky/Rain")!);
        hostLight = SceneObject.Find("Sky/Host")!;
        host.RunLua("U.SetWeather('mist', nil)");
    }

    private static LightingSettings Air => RenderSettings.Current;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_blend_switches_at_once_sweeps_its_values_and_lifts_the_fog_last()
    {
        host.RunLua("U.ChangeWeather('clear', nil, 1)");
        // No step has run yet: the on and off switches act at the call, ahead of the sweep.
        Assert.False(rain.ActiveInHierarchy || hostLight.ActiveInHierarchy);

        host.Step(24);
        // The blend is halfway. The sun turns from -10, held as 350 degrees, to 10, and the plain
        // mean (350 + 10) / 2 = 180 shows that it takes the long way round. Intensity is likewise
        // midway between 1 and 3.
        Assert.Equal(180f, sun.Transform.EulerAngles.Y, 0.1f);
        Assert.Equal(2f, sun.Intensity, 0.01f);

        host.StepUntil(() => Air.FogEnd == 60f);
        // Fog stays on while its distances move out to 60 and goes off one step later, so it thins
        // out before it vanishes.
        Assert.True(Air.Fog);
        host.Step();
        Assert.Equal((false, 3f), (Air.Fog, sun.Intensity));
    }

    [Fact]
    public void A_blend_of_no_time_changes_only_switches_and_ends_the_blend_before_it()
    {
        host.RunLua("U.ChangeWeather('clear', nil, 1)");
        host.Step(24);

        host.RunLua("U.ChangeWeather('mist', nil, 0)");
        host.Step(50);

        Assert.True(rain.ActiveInHierarchy && Air.Fog);
        // The intensity stays where the first blend was stopped: it neither runs on to 3 nor
        // returns to the mist's 1. Only the rain and fog switches took effect.
        Assert.Equal(2f, sun.Intensity, 0.01f);
    }

    [Fact]
    public void The_host_light_follows_its_target_and_unknown_weathers_and_disabled_managers_change_nothing()
    {
        var hero = new SceneObject().Transform;
        // The unknown weather comes with no target; it must be ignored as a whole, or the light
        // would lose the hero it follows.
        host.RunLua("U.SetWeather('mist', ...); U.SetWeather('hail', nil)", hero);
        hero.Position = new(3f, 0f, 4f);
        host.Step();
        // The hero's position (3, 0, 4) plus the mist's offset (0, 5, 0).
        Assert.Equal(new(3f, 5f, 4f), hostLight.Transform.Position);

        WeatherManager.Instance!.Enabled = false;
        host.RunLua("U.SetWeather('clear', nil)");
        Assert.Equal(1f, sun.Intensity);
    }

    [Fact]
    public void Day_and_night_take_turns_with_their_lightmaps_fog_and_flare()
    {
        var cycle = new SceneObject().AddComponent<DayNight>(cycle =>
        {
            (cycle.dayText, cycle.nightText, cycle.dayFogDist) = ([new(1, 1)], [new(1, 1)], [5f, 50f]);
            (cycle.nightFogMode, cycle.nightFogDensity) = (FogMode.Exponential, 0.2f);
            cycle.dayFlare = new SceneObject().AddComponent<LensFlare>();
        });
        Assert.Empty(Air.Lightmaps);

        cycle.Switch();
        // The first switch goes to night. It sets the density but leaves the fog end at 20, the
        // value from the mist.
        Assert.Equal(
            (cycle.nightText[0], 0.2f, 20f, false), (Air.Lightmaps[0], Air.FogDensity, Air.FogEnd, cycle.dayFlare!.Enabled));
        cycle.Switch();
        Assert.Equal(
            (cycle.dayText[0], FogMode.Linear, 50f, true), (Air.Lightmaps[0], Air.FogMode, Air.FogEnd, cycle.dayFlare.Enabled));
    }

    /// <summary>
    /// Lua cuts a call in the middle of an argument list to its first result, and `format` ignores
    /// surplus arguments, so each colour appears only as its red part: 1.0, 0.5, 0.25 and 0.0.
    /// </summary>
    [Fact]
    public void Scripts_read_back_the_fog_and_ambient_light_that_they_set() => Assert.Equal(
        "true 0.5 0.25 0.75 2 10.0 100.0 | 1 | 1.0 0.5 0.25 0.0",
        host.RunLua<string>("""
            U.SetGI_FogParam(true, 0.5, 0.25, 0.75, 2, 10, 100); U.SetGI_AmbientMod(1)
            U.SetGI_AmColor(1, 0, 0); U.SetGI_AmbientSkyColor(0.5, 0, 0)
            U.SetGI_AmbientEquatorColor(0.25, 0, 0); U.SetGI_AmbientGroundColor(0, 0, 0)
            return ("%s %s %s %s %s %s %s"):format(U.GetGI_FogParam()) .. (" | %s | %s %s %s %s"):format(U.GetGI_AmbientMod(),
              U.GetGI_AmColor(), U.GetGI_AmbientSkyColor(), U.GetGI_AmbientEquatorColor(), U.GetGI_AmbientGroundColor())
            """));
}
