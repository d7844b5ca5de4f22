/*
 * Draws small pictures out of plain shapes and writes each to the given folder. The markers and
 * radar images go through Icon, which lays a dark outline under the coloured shape, while the rim
 * and the noise are filled directly.
 */
namespace Outpost.Art;

/// <summary>The minimap's markers and rim, the radar's icons and the fog of war's noise. Sizes are pixels.</summary>
internal sealed class MinimapArt : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        var chest = Shape.Box(5, 7, 22, 18, 4);
        var cross = Shape.Line(9, 9, 23, 23, 5) | Shape.Line(23, 9, 9, 23, 5);
        folder.Write("minimap/monster.png", Icon(Shape.Circle(16, 16, 8), Palette.Red.Lighter(0.1f)));
        folder.Write("minimap/fallen.png", Icon(cross, Palette.Stone));
        folder.Write("minimap/chest.png", Icon(chest, Palette.Gold).Fill(Shape.Line(6, 14, 26, 14, 2.5f), Palette.Bark));
        folder.Write("minimap/chest_opened.png", Icon(chest.Grown(-2), Palette.Stone));

        // The radar wants its icons pointing down.
        folder.Write("atlas/ui/radar_hero.png", Icon(Shape.Polygon((16, 29), (6, 4), (16, 10), (26, 4)), Palette.Snow));
        folder.Write("atlas/ui/radar_treasure.png", Icon(Shape.Polygon((16, 27), (6, 9), (26, 9)), Palette.Gold));
        folder.Write("atlas/ui/radar_treasure.png.json", """{ "pixelsPerUnit": 200 }"""u8);

        // The dark ring lies between radii 174 and 158 and the pale band between 171 and 163,
        // leaving dark edges of 3 and 5 pixels.
        var disc = Shape.Circle(176, 176, 174);
        folder.Write("minimap/rim.png", new Picture(352, 352)
            .Fill(disc - disc.Grown(-16), Palette.Navy.Darker(0.55f))
            .Fill(disc.Grown(-3) - disc.Grown(-13), Palette.Paper, Palette.Sand.Darker(0.15f)));

        // The 128 pixels span 6 units of noise, the same as its period, so that opposite edges
        // meet when the texture repeats.
        folder.Write("materials/fog/billows.png", new Picture(128, 128).Fill(pixel =>
            Color.Lerp(Color.Black, Color.White, Noise.Layered(pixel / 128f * 6f, layers: 3, seed: 7, period: 6))));
    }

    /// <summary>
    /// The outline adds 2.5 pixels all round, so a shape needs that much room inside the 32.
    /// </summary>
    private static Picture Icon(Shape shape, Color color) =>
        new Picture(32, 32).Fill(shape.Grown(2.5f), Palette.Ink).Fill(shape, color);
}
