/*
 * Checks light, shadow, fog and lightmaps by reading the pixels of small scenes. Tests with a wall
 * or cards compare a pixel with a sum worked out by hand, such as ambient plus sun intensity times
 * the cosine of the angle at which the light arrives. Settings and Quality are static and changed
 * in place, so later steps of a test build on what earlier ones set.
 * Every_setting_shows_in_the_picture expects no particular colours and only asks that each change
 * be visible.
 */
using Engine.Rendering;

namespace Outpost.EndToEnd.Tests;

public sealed class LightingPictureTests(PictureTest.SmallDisplay display) : PictureTest(display)
{
    private static LightingSettings Settings => RenderSettings.Current;

    [Theory]
    [InlineData(0, ShadowProjection.StableFit, 10f)]
    [InlineData(0, ShadowProjection.CloseFit, 10f)]
    [InlineData(2, ShadowProjection.StableFit, 10f)]
    [InlineData(2, ShadowProjection.CloseFit, 40f)]
    public void A_shadow_falls_away_from_the_sun_and_leaves_the_ambient_light(
        int cascades, ShadowProjection projection, float distance)
    {
        (Quality.ShadowCascades, Quality.ShadowProjection) = (cascades, projection);
        var wall = AddMatteWall(distance, ambient: 0.2f);
        var sun = Stage.AddSun(pitch: 0f, yaw: 45f);
        (sun.Color, sun.Intensity) = (Color.White, float.Sqrt(0.5f));
        // The cube stands halfway to the wall, so the sun at 45 degrees throws its shadow aside by
        // distance / 2: 5 units at 10, which is column 150. Its size grows with the distance, so
        // the picture is the same at 40.
        Stage.Add(Primitives.Cube, new Vector3(0f, 0f, 0.5f) * distance, scale: new(distance / 10f));

        var picture = Window.Look();
        // The sun gives sqrt(0.5) x cos 45 = 0.5, so the lit wall is 0.2 + 0.5 = 0.7 and the
        // shadow keeps 0.2.
        AssertColor(Grey(0.2f), picture[150, Middle]);
        // Takes in a wide lit area, since a wall that wrongly shadows itself shows stray dark
        // pixels.
        Assert.All(picture.Crop(5, 5, 70, 190).Pixels, pixel => AssertColor(Grey(0.7f), pixel));

        sun.ShadowStrength = 0.5f;
        // Half the strength lets half the sun through: 0.2 + 0.5 x 0.5.
        AssertColor(Grey(0.45f), Window.Look()[150, Middle]);
        wall.ReceiveShadows = false;
        AssertColor(Grey(0.7f), Window.Look()[150, Middle]);
    }

    [Theory]
    [InlineData(FogMode.Linear, 0.25f)]
    [InlineData(FogMode.Exponential, 0.393f)]
    [InlineData(FogMode.ExponentialSquared, 0.221f)]
    public void Fog_hides_by_its_formula(FogMode mode, float amount)
    {
        AddWall(10f, new("Unlit") { Color = Color.Black });
        (Settings.Fog, Settings.FogMode, Settings.FogColor) = (true, mode, Color.White);
        (Settings.FogStart, Settings.FogEnd, Settings.FogDensity) = (5f, 25f, 0.05f);
        // White fog over black makes the grey equal to the fog's share at 10 units: (10 - 5) / (25
        // - 5) = 0.25, 1 - e^-0.5 = 0.393 and 1 - e^-0.25 = 0.221.
        AssertColor(Grey(amount), LookAtMiddle());
    }

    [Fact]
    public void Lightmaps_replace_the_ambient_light_and_follow_the_set_in_force()
    {
        var wall = AddMatteWall(10f, ambient: 0.2f);
        var day = new Texture(2, 1) { Filter = TextureFilter.Point };
        day.SetPixels([Color.Black, Grey(0.4f)]);
        (wall.LightmapIndex, wall.LightmapScaleOffset) = (1, new(0.4f, 1f, 0.55f, 0f));
        // Index 1 has no map to point at yet, so the ambient light stays.
        AssertColor(Grey(0.2f), LookAtMiddle());

        Settings.Lightmaps = [null, day];
        // The wall's middle reads u = 0.5 x 0.4 + 0.55 = 0.75, the right texel. Its 0.4 shows
        // doubled, and without the ambient 0.2.
        AssertColor(Grey(0.8f), LookAtMiddle());
        Settings.Lightmaps = [Plain(new(0.1f, 0f, 0f)), Plain(new(0f, 0f, 0.25f))];
        AssertColor(new(0f, 0f, 0.5f), LookAtMiddle());
        (wall.RealtimeLightmapIndex, wall.RealtimeLightmapScaleOffset) = (0, Vector4.One);
        // The realtime index picks the first map of the same set and adds its doubled red to the
        // blue.
        AssertColor(new(0.2f, 0f, 0.5f), LookAtMiddle());
    }

    [Fact]
    public void A_point_light_fades_to_its_range_and_a_spot_keeps_to_its_cone()
    {
        AddMatteWall(10f, ambient: 0f);
        var lamp = new SceneObject().AddComponent<Light>();
        (lamp.Kind, lamp.Color, lamp.Range, lamp.Transform.Position) = (LightKind.Point, Color.Red, 6f, new(0f, 0f, 7f));
        var picture = Window.Look();
        // The lamp is 3 units from the wall and has a range of 6: (1 - (3 / 6)^2)^2 = 0.5625.
        AssertColor(new(0.5625f, 0f, 0f), picture[Middle, Middle]);
        Assert.InRange(picture[125, Middle].R, 40, 120);
        AssertColor(Color.Black, picture[160, Middle]);

        lamp.Kind = LightKind.Spot;
        picture = Window.Look();
        AssertColor(new(0.5625f, 0f, 0f), picture[Middle, Middle]);
        // Column 125 lies about 40 degrees off the axis: within the point light's reach, but
        // outside the spot's cone.
        AssertColor(Color.Black, picture[125, Middle]);
    }

    /// <summary>
    /// The changes pile up and each is compared with the picture just before it, so their order
    /// matters: the bounces, for one, come before the reflection intensity drops to 0.
    /// </summary>
    [Fact]
    public void Every_setting_shows_in_the_picture()
    {
        (Camera.Clear, Camera.Transform.Position) = (ClearMode.Sky, new(0f, 6f, -10f));
        var terrain = Stage.AddHills(64, 3f);
        var sun = Stage.AddSun(pitch: 15f, yaw: 220f);
        var flare = sun.SceneObject.AddComponent<LensFlare>();
        var checks = new Texture(8, 8, mipmaps: true);
        // Checks one texel wide average to plain grey in the next mip level, which lets the mip
        // limit show.
        checks.SetPixels([.. Enumerable.Range(0, 64).Select(i => (Color32)Grey((i + i / 8) % 2))]);
        Stage.Add(Primitives.Cube, new(0f, 4f, -2f), new("Lit") { MainTexture = checks }, new(3f));
        (flare.Directional, terrain.Material.Color) = (true, Grey(0.7f));

        (string Name, Action Change)[] changes =
        [
            ("flare", () => flare.Enabled = false),
            ("reflection bounces", () => Settings.ReflectionBounces = 3),
            ("reflection intensity", () => Settings.ReflectionIntensity = 0f),
            ("trilight ambient", () => Settings.AmbientMode = AmbientMode.Trilight),
            ("sky ambient", () => Settings.AmbientMode = AmbientMode.Skybox),
            ("flat ambient", () => Settings.AmbientMode = AmbientMode.Flat),
            ("shader detail", () => Quality.ShaderDetail = 400),
            ("mip limit", () => Quality.TextureMipLimit = 1),
            ("shadow resolution", () => Quality.ShadowResolution = ShadowResolution.Low),
            ("hard shadows", () => Quality.Shadows = ShadowQuality.Hard),
            ("cascades", () => Quality.ShadowCascades = 2),
            ("shadow projection", () => Quality.ShadowProjection = ShadowProjection.CloseFit),
            ("shadow distance", () => Quality.ShadowDistance = 20f),
            ("terrain shadows", () => terrain.CastShadows = false),
            ("base map distance", () => terrain.BaseMapDistance = 0f),
            ("pixel error", () => terrain.PixelError = 200f),
            ("resolution", () => Quality.SetResolution(140, 140)),
        ];
        foreach (var (name, change) in changes)
        {
            var before = Window.Look();
            // Two looks without a change must match, or noise could pass for an effect.
            Assert.Equal(before.Pixels, Window.Look().Pixels);
            change();
            Assert.True(
                before.Pixels.Zip(Window.Look().Pixels).Count(pair => pair.First != pair.Second) > 20, $"No change from {name}.");
        }
    }

    private static Color Grey(float level) => new(level, level, level);

    // The left card faces the camera; the right one is turned half round, so that the camera sees its back.
    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(180f, 0.2f)]
    public void Both_sides_of_a_double_sided_face_are_lit_as_if_they_faced_out(float sunYaw, float grey)
    {
        (Settings.AmbientMode, Settings.AmbientColor) = (AmbientMode.Flat, Grey(0.2f));
        var card = new Material("Lit") { DoubleSided = true };
        card.SetFloat("_Glossiness", 0f);
        Stage.Add(Primitives.Quad, new(-4f, 0f, 10f), card, new(4f));
        Stage.Add(Primitives.Quad, new(4f, 0f, 10f), card, new(4f)).Transform.Rotate(Vector3.Up, 180f);
        // At yaw 0 the sun shines the way the camera looks and lights both cards, 0.2 + 0.5; at
        // 180 it comes from behind them and leaves 0.2.
        var sun = Stage.AddSun(pitch: 0f, yaw: sunYaw);
        (sun.Color, sun.Intensity) = (Color.White, 0.5f);

        var picture = Window.Look();
        AssertColor(Grey(grey), picture[60, Middle]);
        AssertColor(Grey(grey), picture[140, Middle]);
    }

    // The map turns the normal 36.87 degrees towards +u, which runs right: lit from there, the wall takes the sun head on
    // (0.2 + 0.5), and from the mirrored side at 73.74 degrees (0.2 + 0.5 x 0.28). Unmapped, both give 0.2 + 0.5 x 0.8.
    [Theory]
    [InlineData(-36.87f, true, 0.7f)]
    [InlineData(36.87f, true, 0.34f)]
    [InlineData(-36.87f, false, 0.6f)]
    public void A_normal_map_turns_the_light_that_each_pixel_takes(float sunYaw, bool mapped, float grey)
    {
        var wall = AddMatteWall(10f, ambient: 0.2f);
        // Unpacked as 2c - 1, the colour is the normal (0.6, 0, 0.8), of length 1.
        if (mapped) wall.Material.SetTexture("_BumpMap", Plain(new(0.8f, 0.5f, 0.9f)));
        var sun = Stage.AddSun(pitch: 0f, yaw: sunYaw);
        (sun.Color, sun.Intensity) = (Color.White, 0.5f);
        AssertColor(Grey(grey), LookAtMiddle());
    }

    // Seen from behind, the wall's +u runs left and its map's turn is taken whole with the normal, so that a bump shows as a
    // dent: the pixel's normal leans right again, as from the front, and takes the same light.
    [Theory]
    [InlineData(-36.87f, 0.7f)]
    [InlineData(36.87f, 0.34f)]
    public void The_back_of_a_double_sided_normal_mapped_face_turns_the_mapped_normal_whole(float sunYaw, float grey)
    {
        var wall = AddMatteWall(10f, ambient: 0.2f);
        // Single-sided, the turned wall would not be drawn from behind.
        wall.Material.DoubleSided = true;
        wall.Material.SetTexture("_BumpMap", Plain(new(0.8f, 0.5f, 0.9f)));
        wall.Transform.Rotate(Vector3.Up, 180f);
        var sun = Stage.AddSun(pitch: 0f, yaw: sunYaw);
        (sun.Color, sun.Intensity) = (Color.White, 0.5f);
        AssertColor(Grey(grey), LookAtMiddle());
    }

    /// <summary>
    /// Sets the ambient light of the whole scene as well as adding the wall. Glossiness 0 takes
    /// away the sheen, which the expected sums leave out.
    /// </summary>
    private static MeshRenderer AddMatteWall(float distance, float ambient)
    {
        (Settings.AmbientMode, Settings.AmbientColor) = (AmbientMode.Flat, Grey(ambient));
        var matte = new Material("Lit");
        matte.SetFloat("_Glossiness", 0f);
        return AddWall(distance, matte);
    }
}
