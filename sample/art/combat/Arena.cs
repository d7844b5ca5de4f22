namespace Outpost.Art;

/// <summary>The height map and the colours of the battle's terrain: a level, trampled floor in a ring of crags.</summary>
internal sealed class Arena : IArtTopic
{
    private const int HeightPixels = 71, ColorPixels = 512;
    private const float Extent = 140f, FloorRadius = 30f;

    public void Make(ArtFolder folder)
    {
        folder.Write("scenery/arena/heights.png", new Picture(HeightPixels, HeightPixels).Fill(pixel =>
        {
            // Red is the high byte and green the low.
            int level = (int)(HeightAt(PlaceOf(pixel / HeightPixels)) * ushort.MaxValue);
            return new Color32((byte)(level >> 8), (byte)level, 0);
        }));
        folder.Write("scenery/arena/colors.png",
            new Picture(ColorPixels, ColorPixels).Fill(pixel => ColorAt(PlaceOf(pixel / ColorPixels))));
    }

    private static Vector2 PlaceOf(Vector2 share) => (share - new Vector2(0.5f)) * Extent;

    /// <summary>As a share of the terrain's height.</summary>
    private static float HeightAt(Vector2 place) =>
        Maths.InverseLerp(FloorRadius, Extent / 2f, place.Length()) * (0.35f + 0.65f * Noise.Layered(place / 9f, seed: 4));

    private static Color ColorAt(Vector2 place)
    {
        float ragged = Noise.Layered(place / 4f, seed: 7) - 0.5f, outwards = place.Length() + ragged * 12f;
        var ground = outwards switch
        {
            < 15f => Color.Lerp(Palette.Dirt, Palette.Sand, 0.45f),
            < 20f => Color.Lerp(Palette.Grass, Palette.Sand, 0.3f),
            < FloorRadius + 3f => Color.Lerp(Palette.Grass, Palette.Moss, 0.5f),
            < FloorRadius + 24f => Color.Lerp(Palette.Stone, Palette.Slate, 0.5f),
            _ => Palette.Snow,
        };
        return ground.Darker(0.05f + ragged * 0.1f);
    }
}
