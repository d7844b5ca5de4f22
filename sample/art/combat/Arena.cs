namespace Outpost.Art;

/// <summary>
/// The height map and the colours of the peak's terrain: a level field of trampled earth between crags, open to the shore in the
/// south; in the north a walled gate, and behind it a small court at the foot of the snowy mountain.
/// </summary>
internal sealed class Arena : IArtTopic
{
    private const int HeightPixels = 71, ColorPixels = 512;
    private const float Extent = 140f, FieldRadius = 24f;

    /// <summary>Of the terrain, in world units; the scene gives the terrain this height.</summary>
    public const float Height = 24f;

    /// <summary>Along z, where the gate stands, and where the court behind it ends.</summary>
    public const float GateZ = 22f, CourtEndZ = 33f;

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

    /// <summary>How far a place is from the ground that can be walked: the field, the shore and the court. 0 on it.</summary>
    private static float BeyondFloor(Vector2 place)
    {
        // The field is longer towards the shore, so that the landing is far from the gate.
        var stretched = place with { Y = place.Y < 0f ? place.Y * 0.8f : place.Y };
        float field = stretched.Length() - FieldRadius;
        float court = float.Max(float.Abs(place.X) - 7f, float.Max(place.Y - CourtEndZ, GateZ - 2f - place.Y));
        return float.Max(0f, float.Min(field, court));
    }

    /// <summary>As a share of the terrain's height.</summary>
    private static float HeightAt(Vector2 place)
    {
        float beyond = BeyondFloor(place), rough = Noise.Layered(place / 9f, seed: 4);
        float crags = Maths.InverseLerp(0f, 22f, beyond) * (0.2f + 0.3f * rough);
        // The peak itself rises north of the court; the shore in the south stays low.
        float peak = float.Max(0f, 1f - Vector2.Distance(place, new(4f, 62f)) / 40f);
        float south = Maths.InverseLerp(-10f, -40f, place.Y);
        return float.Min(1f, (crags + peak * peak * 0.9f * Maths.InverseLerp(0f, 6f, beyond)) * (1f - 0.7f * south));
    }

    private static Color ColorAt(Vector2 place)
    {
        float ragged = Noise.Layered(place / 4f, seed: 7) - 0.5f, beyond = BeyondFloor(place) + ragged * 4f;
        float height = HeightAt(place) * Height + ragged * 1.5f;
        var ground = (beyond, height) switch
        {
            (_, > 11f) => Palette.Snow,
            (< 0.5f, _) when place.Y < -22f => Color.Lerp(Palette.Sand, Palette.Dirt, 0.2f),
            (< 0.5f, _) when place.Y > GateZ => Color.Lerp(Palette.Stone, Palette.Dirt, 0.45f),
            (< 0.5f, _) => Color.Lerp(Palette.Dirt, Palette.Sand, 0.35f + ragged * 0.3f),
            (< 3f, _) => Color.Lerp(Palette.Grass, Palette.Moss, 0.55f),
            (_, > 7f) => Color.Lerp(Palette.Slate, Palette.Snow, 0.25f),
            _ => Color.Lerp(Palette.Stone, Palette.Slate, 0.5f),
        };
        return ground.Darker(0.05f + ragged * 0.1f);
    }
}
