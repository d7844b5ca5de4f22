/*
 * Writes a height picture and a colour picture for the terrain, and meshes for the grid, the
 * locked cells and the fence. PlaceOf turns a pixel into a place on the ground, with the origin in
 * the middle and y running up the picture, and HeightAt and ColorAt work from that place. The
 * meshes count in cells of 2 units, so 12 cells span -12 to 12, inside the level part.
 */
namespace Outpost.Art;

/// <summary>The ground of the home base: a level meadow in a ring of hills, and the lines of its building grid.</summary>
internal sealed class Clearing : IArtTopic
{
    private const int Extent = 80, ColorsPerUnit = 4;
    private const float Top = 8f;

    // As in scenebasic/home.json and scripts/home/land.lua: 12 by 12 cells, of which the west and north three start locked.
    private const int Cells = 12, LockedCells = 3;

    public void Make(ArtFolder folder)
    {
        // 81 samples span 80 units, both ends included: taking off half a pixel puts a pixel's
        // centre on a whole unit.
        folder.Write("scenery/clearing_heights.png", new Picture(Extent + 1, Extent + 1).Fill(pixel =>
            new Color(HeightAt(PlaceOf(pixel - new Vector2(0.5f))) / Top, 0f, 0f, 1f)));
        folder.Write("scenery/clearing_colors.png",
            new Picture(Extent * ColorsPerUnit, Extent * ColorsPerUnit).Fill(pixel => ColorAt(PlaceOf(pixel / ColorsPerUnit))));
        folder.Write("models/building/grid.glb", Squares((_, _) => true, 0.03f));
        // 81 of the 144 cells start unlocked, so this holds the other 63. It lies 0.01 above the
        // grid so that the two don't flicker.
        folder.Write("models/building/locked.glb", Squares((x, z) => x < LockedCells || z >= Cells - LockedCells, 0.04f));
        folder.Write("models/building/fence.glb", Fence());
    }

    private static Vector2 PlaceOf(Vector2 fromCorner) => new(fromCorner.X - Extent / 2f, Extent / 2f - fromCorner.Y);

    private static float HeightAt(Vector2 place)
    {
        // Rises from 0 at 25 units to 1 at 39, and is squared so that the hills start gently: at
        // 32 units it is 0.5, which gives 0.25.
        float rim = Maths.InverseLerp(25f, 39f, place.Length());
        return rim * rim * (3f + 4f * Noise.Layered(place / 7f, seed: 6));
    }

    private static Color ColorAt(Vector2 place)
    {
        var meadow =
            Color.Lerp(Palette.Moss, Palette.Grass.Lighter(0.08f), 0.25f + 0.75f * Noise.Layered(place / 3.5f, seed: 11));
        float ragged = Noise.Layered(place, seed: 5);
        var grass = meadow.Darker(0.16f * Maths.InverseLerp(12f, 19f, place.Length() + ragged * 2f));
        // The path winds about x = 3. North of y = -9 the last term fades it out: at y = -5 it
        // adds 1.6, which alone reaches the end of the blend below.
        float fromPath = float.Abs(place.X - 3f + 1.2f * float.Sin(place.Y / 2.6f)) + float.Max(0f, (place.Y + 9f) * 0.4f);
        return Color.Lerp(grass, Color.Lerp(Palette.Dirt, Palette.Sand, 0.45f), Maths.InverseLerp(1.6f, 1.2f, fromPath + ragged));
    }

    /// <summary>A white square on each chosen cell, with gaps that show as the grid's lines.</summary>
    private static MeshBuilder Squares(Func<int, int, bool> isChosen, float height)
    {
        var squares = new MeshBuilder();
        var square = new MeshBuilder().Face(Color.White, MeshBuilder.Octagon(height, 0.95f, 0.95f, 0.1f));
        for (int z = 0; z < Cells; z++)
            for (int x = 0; x < Cells; x++)
                if (isChosen(x, z)) squares.Add(square, new(2 * x + 1 - Cells, 0f, 2 * z + 1 - Cells));
        return squares;
    }

    /// <summary>Along the edge of the land that starts unlocked.</summary>
    private static MeshBuilder Fence()
    {
        // 6.4: the unlocked land ends at x = -6 and z = 6, and the fence stands 0.4 beyond it.
        const float Edge = Cells - 2 * LockedCells + 0.4f;
        var span = new MeshBuilder()
            .Box(new(0f, 0.45f, 0f), new(0.16f, 0.9f, 0.16f), Palette.Bark.Lighter(0.1f))
            .Box(new(1f, 0.68f, 0f), new(2f, 0.12f, 0.06f), Palette.Wood, new(0f, 0f, 1.5f))
            .Box(new(1f, 0.34f, 0f), new(2f, 0.12f, 0.06f), Palette.Wood, new(0f, 0f, -2f));
        var fence = new MeshBuilder();
        for (int i = 0; i < Cells - LockedCells; i++)
            fence.Add(span, new(2 * i - Edge, 0f, Edge)).Add(span, new(-Edge, 0f, Edge - 2 * i), new(0f, 90f, 0f));
        return fence.Roughen(0.02f).Mottle();
    }
}
