namespace Outpost.Art;

/// <summary>The ground of the scene "engine": a gently rolling floor in a ring of hills, 64 units square and 8 high.</summary>
internal sealed class Dell : IArtTopic
{
    private const int Extent = 64, ColorsPerUnit = 4;
    private const float Top = 8f, Floor = 1f;

    public void Make(ArtFolder folder)
    {
        folder.Write("developer/dell_heights.png", new Picture(Extent + 1, Extent + 1).Fill(pixel =>
        {
            // Red is the high byte and green the low.
            int level = (int)(Maths.Clamp01(HeightAt(PlaceOf(pixel - new Vector2(0.5f))) / Top) * ushort.MaxValue);
            return new Color32((byte)(level >> 8), (byte)level, 0);
        }));
        folder.Write("developer/dell_colors.png",
            new Picture(Extent * ColorsPerUnit, Extent * ColorsPerUnit).Fill(pixel => ColorAt(PlaceOf(pixel / ColorsPerUnit))));
    }

    /// <summary>From units right of and below the picture's corner to x and z from the middle.</summary>
    private static Vector2 PlaceOf(Vector2 fromCorner) => new(fromCorner.X - Extent / 2f, Extent / 2f - fromCorner.Y);

    private static float HeightAt(Vector2 place)
    {
        float rim = Maths.InverseLerp(11f, 26f, (place * new Vector2(0.85f, place.Y < 0f ? 0.6f : 1f)).Length());
        float hills = rim * rim * (3f - 2f * rim) * (3f + 3.5f * Noise.Layered(place / 7f, seed: 4));
        float knoll = 1.5f * float.Exp(-Vector2.DistanceSquared(place, new(8f, 3f)) / 14f);
        return Floor + hills + knoll + (Noise.Smooth(place / 5f) - 0.5f) * 0.6f * Maths.InverseLerp(3f, 9f, place.Length());
    }

    private static Color ColorAt(Vector2 place)
    {
        var grass = Color.Lerp(Palette.Moss.Darker(0.08f), Palette.Grass, Noise.Layered(place / 4f, seed: 9));
        float fromTrack = float.Abs(place.X + 1.6f * float.Sin(place.Y / 3.2f)) + 1.6f;
        float wear = float.Min(place.Length(), fromTrack) + Noise.Layered(place, seed: 2) * 0.9f;
        return Color.Lerp(grass, Color.Lerp(Palette.Dirt, Palette.Sand, 0.25f), Maths.InverseLerp(3.3f, 2.8f, wear));
    }
}
