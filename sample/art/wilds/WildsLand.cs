namespace Outpost.Art;

/// <summary>The lie of the wilds: heights, paths and clearings, by x and z from the middle. Clearings lie at 0.</summary>
internal static class WildsLand
{
    public const float Extent = 120f, PondRadius = 6f, WaterLevel = -0.4f;

    public static readonly Vector2
        Camp = new(0f, -27f), Crossroads = new(2f, -6f), GoblinCamp = new(-24f, 10f), Quarry = new(25f, -13f),
        Ruin = new(0f, 23f), Grove = new(24f, 16f), Pond = new(-13f, -14f);

    private static readonly (Vector2 Centre, float Radius)[] clearings =
        [(Camp, 7f), (Crossroads, 4.5f), (GoblinCamp, 7f), (Quarry, 7.5f), (Ruin, 11.5f), (Grove, 4.5f)];

    private static readonly Vector2[][] paths =
    [
        Smoothed(Camp, new(2.5f, -20f), new(-2f, -13f), Crossroads, new(3f, 1f), new(0f, 7f), new(0f, 16f)),
        Smoothed(Crossroads, new(-6f, -3f), new(-14f, -2f), new(-18f, 5f), GoblinCamp),
        Smoothed(Crossroads, new(10f, -5f), new(16f, -12f), Quarry),
        Smoothed(new(13f, -8.5f), new(19f, -1f), new(18f, 8f), Grove),
    ];

    /// <summary>How far from the middle the forest closes the land in, in a direction.</summary>
    public static float EdgeRadius(Vector2 direction)
    {
        float towardsCorner = float.Pow(float.Pow(direction.X, 4f) + float.Pow(direction.Y, 4f), -0.15f);
        return 37f * towardsCorner + 5f * Noise.Smooth(direction * 3.5f, 3) - 1f;
    }

    /// <summary>Negative in the open land.</summary>
    public static float BeyondEdge(Vector2 place) => place.Length() < 1f ? -37f : place.Length() - EdgeRadius(place.Normalized);

    /// <summary>To the middle of the nearest path.</summary>
    public static float FromPath(Vector2 place)
    {
        float least = float.MaxValue;
        foreach (var path in paths)
        {
            for (int i = 1; i < path.Length; i++)
            {
                Vector2 along = path[i] - path[i - 1], offset = place - path[i - 1];
                var aside = offset - along * Maths.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
                least = float.Min(least, aside.LengthSquared());
            }
        }
        return float.Sqrt(least);
    }

    /// <summary>To the rim of the nearest clearing; negative inside it.</summary>
    public static float FromClearing(Vector2 place)
    {
        float least = float.MaxValue;
        foreach (var (centre, radius) in clearings) least = float.Min(least, Vector2.Distance(place, centre) - radius);
        return least;
    }

    /// <summary>To the waterline; negative in the water.</summary>
    public static float FromPond(Vector2 place) =>
        Vector2.Distance(place, Pond) - PondRadius + 1.6f * Noise.Smooth(place / 4f, 7) - 0.5f;

    public static float HeightAt(Vector2 place)
    {
        float hills = Ramp(1f, 16f, BeyondEdge(place)) * (1.5f + 4f * Noise.Layered(place / 11f, seed: 4));
        float swell = (Noise.Smooth(place / 6f, 1) - 0.3f) * 0.55f * Ramp(0f, 4f, FromClearing(place));
        return float.Lerp(hills + swell, -0.9f, Ramp(2f, -2f, FromPond(place)));
    }

    /// <summary>From 0 to 1, smoothly, as a value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float share = Maths.InverseLerp(from, to, value);
        return share * share * (3f - 2f * share);
    }

    /// <summary>Rounds the bends by cutting each corner, twice.</summary>
    private static Vector2[] Smoothed(params Vector2[] points) => CutCorners(CutCorners(points));

    private static Vector2[] CutCorners(Vector2[] points) =>
    [
        points[0],
        .. points.Zip(points.Skip(1), (a, b) => (Vector2[])[Vector2.Lerp(a, b, 0.25f), Vector2.Lerp(a, b, 0.75f)])
            .SelectMany(pair => pair),
        points[^1],
    ];
}
