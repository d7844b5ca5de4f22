/*
 * Paints two square pictures of the same land, one for its height and one for its colour. Make
 * asks for each pixel's place through PlaceOf, then takes the height from HeightAt or the colour
 * from ColorAt. Both rest on the distances and places in WildsLand, so paths, pond and clearings
 * line up in the two pictures. The top of a picture is the side where Y is greatest.
 */
using static Outpost.Art.WildsLand;

namespace Outpost.Art;

/// <summary>The height map and the colours of the wilds' terrain, which stands 1 below the clearings and is 8 high.</summary>
internal sealed class WildsGround : IArtTopic
{
    private const int HeightPixels = 121, ColorPixels = 1024;
    private const float Depth = 1f, Top = 8f;

    private static readonly Color
        lush = Color.Lerp(Palette.Grass, Palette.Moss, 0.45f), sunny = Color.Lerp(Palette.Grass, Palette.Yellow, 0.16f),
        forestFloor = Color.Lerp(Palette.Moss, Palette.Pine, 0.6f).Darker(0.12f),
        track = Color.Lerp(Palette.Dirt, Palette.Sand, 0.55f), gravel = Color.Lerp(Palette.Stone, Palette.Sand, 0.45f);

    public void Make(ArtFolder folder)
    {
        folder.Write("scenery/wilds/heights.png", new Picture(HeightPixels, HeightPixels).Fill(pixel =>
        {
            // Taking off half a pixel and dividing by 120 puts the first and last of the 121
            // pixels exactly on the land's edges.
            float height = HeightAt(PlaceOf((pixel - new Vector2(0.5f)) / (HeightPixels - 1)));
            // Red is the high byte and green the low.
            int level = (int)(Maths.Clamp01((height + Depth) / Top) * ushort.MaxValue);
            // Height 0 is an eighth of the range, level 8191, stored as red 31 and green 255.
            // Heights outside -1 to 7 are clamped.
            return new Color32((byte)(level >> 8), (byte)level, 0);
        }));
        folder.Write("scenery/wilds/colors.png",
            new Picture(ColorPixels, ColorPixels).Fill(pixel => ColorAt(PlaceOf(pixel / ColorPixels))));
    }

    /// <summary>From shares of the picture, counted from its top left.</summary>
    private static Vector2 PlaceOf(Vector2 share) => new Vector2(share.X - 0.5f, 0.5f - share.Y) * Extent;

    /// <summary>
    /// Works by painting layers in order, each over the last: grass or forest floor, grove, bare
    /// earth, gravel, sand, water.
    /// </summary>
    private static Color ColorAt(Vector2 place)
    {
        float beyond = BeyondEdge(place);
        if (beyond > 5f) return forestFloor;

        // Centred near zero by the subtraction. One noise roughens the borders of the layers, and
        // the factor beside it sets by how much.
        float ragged = Noise.Layered(place * 0.9f, layers: 2, seed: 2) - 0.5f;
        var color = Color.Lerp(GrassAt(place), forestFloor, Ramp(-4f, 3f, beyond + ragged * 2f));
        color = Patch(color, Color.Lerp(color, Palette.Autumn, 0.4f), Vector2.Distance(place, Grove) - 8f + ragged * 6f);
        color = Patch(color, track.Darker(ragged * 0.12f + 0.04f), FromBareEarth(place) + ragged * 0.9f);
        color = Patch(color, gravel.Darker(ragged * 0.15f + 0.06f), Vector2.Distance(place, Quarry) - 6f + ragged * 2.5f);

        // Negative inside the pond. Sand reaches about 0.8 beyond the waterline, and the water's
        // colour is full 3 inside it.
        float shore = FromPond(place);
        color = Patch(color, Palette.Sand.Darker(0.1f), shore - 0.8f + ragged * 0.8f);
        return Color.Lerp(color, Palette.Water.Darker(0.3f), Ramp(0f, -3f, shore));
    }

    /// <summary>Three flat tones, in drifts.</summary>
    private static Color GrassAt(Vector2 place)
    {
        // Below 0.38 the grass is lush, from 0.42 to 0.58 plain and above 0.62 sunny, with narrow
        // blends between.
        float tone = Noise.Layered(place / 7f, seed: 9);
        return Color.Lerp(Color.Lerp(lush, Palette.Grass, Ramp(0.38f, 0.42f, tone)), sunny, Ramp(0.58f, 0.62f, tone));
    }

    /// <summary>
    /// The least of the distances joins the areas into one, negative inside any of them, so a track
    /// runs into a camp without a border.
    /// </summary>
    private static float FromBareEarth(Vector2 place) => float.Min(
        float.Min(FromPath(place) - 1.25f, Vector2.Distance(place, Crossroads) - 2.3f),
        float.Min(Vector2.Distance(place, Camp) - 3.8f, Vector2.Distance(place, GoblinCamp) - 4.6f));

    /// <summary>Paints where a distance is negative, and shades the ground just outside.</summary>
    private static Color Patch(Color ground, Color paint, float distance) =>
        Color.Lerp(ground.Darker(0.07f * Ramp(0.5f, 0f, distance)), paint, Ramp(0.07f, -0.07f, distance));
}
