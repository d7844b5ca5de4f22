/*
 * Boots a test host with a small building grid and offers shorthand for what a player or a saved
 * layout would do to it. The constructor wires camera, locator, builder and grid, and hooks
 * onBuildingStart so that InHand holds the piece the builder started last. Put records a piece
 * directly, while Take and PlaceAndGoOn go through the builder's run and wait until InHand
 * changes. Pieces load over several steps of the host, so these helpers step it before they
 * return.
 */
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests;

/// <summary>A grid with its controller under a camera that looks straight down, and a few pieces with real colliders.</summary>
internal sealed class BuildingSite : IDisposable
{
    public const int East = 0, South = 1, West = 2, North = 3;

    /// <summary>
    /// The boxes are sized against cells of 2 by 2 units. The wall's box is centred 1 unit from its
    /// pivot, on the edge of a cell, and its length of 1.8 leaves a gap of 0.2 to the next wall in
    /// line. The chest fills its cell right to the edge, and the bed's 3.6 units reach over two
    /// cells.
    /// </summary>
    private static readonly (string, string)[] Pieces =
    [
        ("homebuild/floor.json",
            Piece("ground", "builder_floor", "[0, 0, 0]", "[1.9, 0.2, 1.9]", """ "direction": "UNDEFINED" """)),
        ("homebuild/wall.json", Piece("wall", "builder_wall", "[0, 1, -1]", "[1.8, 2.1, 0.3]")),
        ("homebuild/stool.json", Piece("furniture", "builder_furniture", "[0, 0.5, 0]", "[1.6, 1.1, 1.6]")),
        ("homebuild/chest.json", Piece("furniture", "builder_furniture", "[0, 0.5, 0]", "[2, 1.1, 2]")),
        ("homebuild/bed.json", Piece(
            "furniture", "builder_furniture", "[0, 0.5, 0]", "[1.6, 1.1, 3.6]", """ "direction": "east", "cellWidth": 2 """)),
        ("homebuild/cabinet.json", """
            {
              "include": "homebuild/stool",
              "FurnitureInfo": { "parts": ["A", "B"], "exhibition": true, "inWorkingItems": ["A", "B"], "pumkinItems": "B" },
              "children": { "A": { "MeshRenderer": { "material": {} } }, "B": { "MeshRenderer": { "material": {} } } },
            }
            """),
    ];

    private readonly Camera camera;

    public BuildingSite(int width = 8, int height = 8)
    {
        Host = new TestHost();
        const string Settings =
            """{ "version": "1.0.0", "layers": { "builder_furniture": 21, "builder_floor": 22, "builder_wall": 28 } }""";
        Host.Boot([("settings.json", Settings), .. Pieces]).WithResources().WithGameLog();
        // In the default grid the centre of column c lies at 2c - 7, so x = 1 and z = 1 put the
        // camera right above cell (4, 4).
        camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(1f, 30f, 1f), new(90f, 0f, 0f));
        new SceneObject("Global").AddComponent<Global>().SetMainCamera(camera.SceneObject);
        new SceneObject("Locator").AddComponent<ObjLocator>(locator => locator.furnitureRoot = locator.Transform);
        Builder = new SceneObject("Builder").AddComponent<BuilderHelper>(builder =>
        {
            (builder.buildingGreen, builder.buildingRed, builder.grayMat) = (new("Lit"), new("Lit"), new("Lit"));
            (builder.collectGray, builder.buildMat) = (new("Lit"), [new("Lit"), new("Lit"), new("Lit")]);
        });

        var root = new SceneObject("BuildRoot");
        root.AddComponent<BoxCollider>(box => (box.Center, box.Size) = (new(0f, -1f, 0f), new(width * 2f, 1f, height * 2f)));
        Grid = root.AddComponent<PlacementManager>(
            grid => (grid.width, grid.height, grid.roofTemp) = (width, height, new("Roof")));
        Builder.SetBuilderHelper(Grid, -1, -1);
        Builder.CreateWallGraph();
        Builder.EnableBuilding(true);
        Builder.onBuildingStart = piece => InHand = piece;
    }

    public TestHost Host { get; }
    public BuilderHelper Builder { get; }
    public PlacementManager Grid { get; }
    /// <summary>
    /// Null until the first piece starts. Cancelling does not clear it, so it can still refer to a
    /// piece that has been released.
    /// </summary>
    public FurnitureItem InHand { get; private set; } = null!;

    public int LiveModels => SceneObject.FindAll<FurnitureInfo>().Count;

    public static Material? LookOf(FurnitureItem piece) => piece.TheInfo!.renders[0]!.SharedMaterial;

    /// <summary>
    /// Cells are numbered row by row along x: in a grid 8 wide, (4, 3) is 4 + 3 * 8 = 28.
    /// </summary>
    public int Cell(int x, int z) => x + z * Grid.width;

    /// <summary>Loads and records a piece, as from a saved layout.</summary>
    public FurnitureItem Put(string res, int x, int z, int dir = East, int layer = 1, string id = "")
    {
        FurnitureItem? loaded = null;
        ObjLocator.Instance!.LoadFurByConfig(res, layer, id, dir, 0, piece => loaded = piece);
        Host.StepUntil(() => loaded is not null);
        Builder.LocFurniture(loaded!, dir, Cell(x, z));
        Builder.PlaceBuildItem(loaded!);
        return loaded!;
    }

    public FurnitureItem Take(string res, int layer = 1)
    {
        var before = InHand;
        Builder.BuildingFurniture(res, layer);
        return Next(before);
    }

    /// <summary>Commits the piece in hand and waits for the next of its run.</summary>
    public FurnitureItem PlaceAndGoOn()
    {
        var before = InHand;
        // Returning true accepts the piece, which lets the run go on. The handler stays in place
        // after the call and replaces one that a test has set.
        Builder.onFurniturePlaced = (_, _, _, _) => true;
        Builder.CompleteFurniture(false);
        return Next(before);
    }

    /// <summary>Taps a cell, a little towards one of its sides.</summary>
    public void Tap(int x, int z, int side = East)
    {
        // Side 0 turns forward by 90 degrees to +x, and a further side adds a quarter turn: South
        // is -z, West -x, North +z. Half a unit stays inside the cell, whose edges are 1 unit from
        // its centre.
        var point = Grid.GetIndexPos(Cell(x, z)) + Quaternion.Euler(new(0f, 90f + side * 90f, 0f)) * Vector3.Forward * 0.5f;
        Host.Click(camera.WorldToScreenPoint(point).XY);
        Host.Step(4);
    }

    public int[] RoofedCells()
    {
        // The roof is worked out afresh from the recorded pieces, so a test that wants to see
        // whether some other call refreshed it must read Grid.ceils instead. Sorting makes the
        // result independent of the order of the tiles.
        Builder.RefreshRoof();
        return [.. Grid.ceils.Select(tile => Grid.GetPosIndex(tile.Transform.Position)).Order()];
    }

    public void Dispose() => Host.Dispose();

    private static string Piece(
        string kind, string layer, string center, string size, string more = """ "direction": "sourth" """) => $$"""
        {
          "layer": "{{layer}}", "MeshRenderer": { "material": {} },
          "BoxCollider": { "center": {{center}}, "size": {{size}} },
          "BuilderCollider": { "collider": ".", "info": "." },
          "FurnitureInfo": { "furnitureType": "{{kind}}", "builderCollider": ".", "renders": ".", {{more}} },
        }
        """;

    private FurnitureItem Next(FurnitureItem before)
    {
        Host.StepUntil(() => InHand != before);
        Host.Step(4);
        return InHand;
    }
}
