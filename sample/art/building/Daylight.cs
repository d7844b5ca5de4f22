using System.Globalization;
using System.Text;

namespace Outpost.Art;

/// <summary>The lightmaps of the home base's ground by day and by night, and the lamps that are baked into the second.</summary>
internal sealed class Daylight : IArtTopic
{
    // The ground of scenebasic/home.json, round the origin.
    private const int Extent = 80, TexelsPerUnit = 4;
    private const float LampReach = 6.5f;

    // Light on level ground, to match what the weathers "day" and "night" put on everything else.
    private static readonly Color sunlight = new(1.06f, 1.07f, 1.1f), moonlight = new(0.31f, 0.41f, 0.78f);
    private static readonly Color lamplight = new(0.85f, 0.52f, 0f);

    // Just outside the building site.
    private static readonly Vector2[] lamps =
        [new(-7f, -12.5f), new(0.4f, -12.5f), new(5.6f, -12.5f), new(12.5f, -8f), new(12.5f, 0f), new(12.5f, 8f)];

    public void Make(ArtFolder folder)
    {
        folder.Write("scenery/clearing_day.png", Bake(place => sunlight * OpenSky(place)));
        folder.Write("scenery/clearing_night.png", Bake(place => moonlight * OpenSky(place) + lamplight * LampsAt(place)));
        folder.Write("scenery/clearing_lamps.json", AtEachLamp("Lamp", "models/building/lantern", height: 0f));
        folder.Write("scenery/clearing_halos.json", AtEachLamp("Halo", "particles/halo", height: 2.05f));
    }

    private static byte[] AtEachLamp(string name, string template, float height)
    {
        var children = lamps.Select(lamp => string.Create(CultureInfo.InvariantCulture,
            $$"""    "{{name}}": { "include": "{{template}}", "position": [{{lamp.X}}, {{height}}, {{lamp.Y}}] },"""));
        return Encoding.UTF8.GetBytes("{\n  \"children\": {\n" + string.Join('\n', children) + "\n  },\n}\n");
    }

    /// <summary>A lightmap holds half the light, so that it can brighten as well as darken.</summary>
    private static Picture Bake(Func<Vector2, Color> lightAt) =>
        new Picture(Extent * TexelsPerUnit, Extent * TexelsPerUnit).Fill(pixel =>
        {
            var place = new Vector2(pixel.X / TexelsPerUnit - Extent / 2f, Extent / 2f - pixel.Y / TexelsPerUnit);
            return (lightAt(place) * 0.5f) with { A = 1f };
        });

    /// <summary>The share of the sky that the trees round the site leave, dappled.</summary>
    private static float OpenSky(Vector2 place)
    {
        float underTrees = Maths.InverseLerp(11f, 18f, float.Max(float.Abs(place.X), float.Abs(place.Y)));
        return 1f - underTrees * 0.3f * Noise.Layered(place / 1.5f, seed: 21);
    }

    private static float LampsAt(Vector2 place) =>
        lamps.Sum(lamp => float.Pow(Maths.InverseLerp(LampReach, 0f, Vector2.Distance(lamp, place)), 1.6f));
}
