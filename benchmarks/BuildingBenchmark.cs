/*
 * Fills a 20 by 20 grid with floors, walls, doors and furniture through the game's own builder,
 * then checks the time of a roof refresh and the draw calls that the pieces add. The grid must be
 * bound and the camera placed before the empty site is counted, because that count is subtracted
 * from the final one. Pieces are requested in a loop but counted by a callback, and the run waits
 * for all of them before it measures.
 */
using Engine.Rendering;
using FrameWork;
using Game;

namespace Outpost.Benchmarks;

/// <summary>A base of 20 by 20 cells, of the sample's pieces, in which every cell is a room of its own.</summary>
internal sealed class BuildingBenchmark : IBenchmark
{
    private const int Side = 20;
    /// <summary>
    /// A quarter of a frame at 30 frames a second, about 8.3 ms.
    /// </summary>
    private const double QuarterFrameMs = 1000.0 / 30 / 4;

    private static readonly string[] Furniture = ["table", "shelf", "stove"];

    public string Name => "building";

    public void Run(Report report)
    {
        using var host = new SampleHost("home");
        var builder = BuilderHelper.Instance!;
        var grid = BindLargeGrid(builder);
        LookAtAll();
        host.Step(2);
        int emptySite = Graphics.Statistics.DrawCalls;

        var layout = Layout().ToArray();
        // The fixed seed gives the same mixed order of building on each run.
        new Random(1).Shuffle(layout);
        int placed = 0;
        // The count rises before the comparison, so the callback returns true from the first piece
        // on.
        builder.onFurniturePlaced = (_, _, _, _) => ++placed > 0;
        foreach (var (name, cell, side) in layout)
        {
            // Grades run from 1 to 3: cell 4 gets grade 2, so its floor is "floor_2".
            int grade = cell % 3 + 1;
            builder.BuildFromConfig($"{name}_{grade}", grade, "", (int)side, cell);
        }
        host.WaitFor(() => placed == layout.Length);
        builder.RecoverSceneFurnitures();

        report.AtMost(
            "refreshing the roofs of a full 20 x 20 base", Measure.Seconds(builder.RefreshRoof) * 1e3, QuarterFrameMs, "ms");
        report.AtLeast("roof tiles laid", grid.ceils.Count, Side * Side, "tiles");
        host.Step(2);
        report.AtLeast("pieces", placed, 1000, "pieces");
        report.AtMost("drawing them and their roofs, with shadows", Graphics.Statistics.DrawCalls - emptySite, 100, "calls");
        report.Figure("the whole frame, with scenery and interface", Graphics.Statistics.DrawCalls, "calls");
    }

    private static PlacementManager BindLargeGrid(BuilderHelper builder)
    {
        var grid = new SceneObject("Large").AddComponent<PlacementManager>(
            large => (large.width, large.height, large.roofTemp) = (Side, Side, builder.placeMgr!.roofTemp));
        builder.SetBuilderHelper(grid, -1, -1);
        builder.CreateWallGraph();
        return grid;
    }

    private static void LookAtAll()
    {
        var rig = Global.Instance!.MainCameraFollow!;
        // The rig would otherwise be free to move the camera away from the pose set below.
        rig.Enabled = false;
        rig.Transform.Position = new(0f, 60f, -50f);
        rig.Transform.LookAt(Vector3.Zero);
        // The camera stands about 78 units from the origin, so shadows must reach further than
        // that to cover the base.
        Quality.ShadowDistance = 120f;
    }

    private static IEnumerable<(string Name, int Cell, FurnitureDirect Side)> Layout()
    {
        for (int cell = 0; cell < Side * Side; cell++)
        {
            yield return ("floor", cell, FurnitureDirect.UNDEFINED);
            yield return (cell % 7 == 0 ? "door" : "wall", cell, FurnitureDirect.sourth);
            // Each cell lays only its south and west sides; the last column and row add the outer
            // east and north ones, so no shared edge is built twice. With 100 pieces of furniture
            // that makes 1,340 pieces.
            yield return ("wall", cell, FurnitureDirect.west);
            if (cell % Side == Side - 1) yield return ("wall", cell, FurnitureDirect.east);
            if (cell / Side == Side - 1) yield return ("wall", cell, FurnitureDirect.north);
            // Cells 0, 4 and 8 get tables, 12, 16 and 20 shelves, 24, 28 and 32 stoves, and then
            // tables again.
            if (cell % 4 == 0) yield return (Furniture[cell / 12 % Furniture.Length], cell, FurnitureDirect.sourth);
        }
    }
}
