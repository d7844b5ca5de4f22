/*
 * Checks where new pieces start, which places the rule accepts, and where a piece is recorded. The
 * tests use the site's 8 by 8 grid: they take a piece, tap a cell or let the builder choose one,
 * and then compare index, direction, look or refusal. Two theories share the layout of
 * BuildRowOfFloors, one asking whether a piece fits and the other for the reason why not. The last
 * tests cover the injector, the Lua bindings and the collision matrix.
 */
using Engine.Physics;
using static Game.Tests.BuildingSite;

namespace Game.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly BuildingSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void A_run_of_floors_spirals_out_from_the_middle_of_the_screen()
    {
        // Offsets from cell (4, 4), which lies under the camera. The first eight after the start
        // go clockwise round it, and (2, 1) opens the next ring.
        site.Take("floor");
        (int X, int Z)[] spiral = [(0, 0), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (2, 1)];
        foreach (var (x, z) in spiral)
        {
            Assert.Equal(site.Cell(4 + x, 4 + z), site.InHand.PosIndex);
            site.PlaceAndGoOn();
        }
        // An eleventh floor is in hand after the loop. Cancelling releases it, so that only the
        // ten placed ones are counted.
        site.Builder.CancelBuilding();
        Assert.Equal(spiral.Length, site.LiveModels);
    }

    [Fact]
    public void A_floor_started_after_a_piece_of_furniture_begins_beside_it()
    {
        // A piece of grade 0 needs no floor, so the stool can stand on an otherwise empty grid.
        var stool = site.Take("stool", layer: 0);
        site.Tap(7, 7);
        site.Builder.onFurniturePlaced = (_, _, _, _) => true;
        site.Builder.CompleteFurniture(false);
        Assert.Equal(site.Cell(7, 7), stool.PosIndex);

        site.Builder.CancelBuilding();
        // Starts in the stool's own cell, not in the middle of the screen, because furniture does
        // not keep a floor out.
        Assert.Equal(site.Cell(7, 7), site.Take("floor").PosIndex);
    }

    [Fact]
    public void A_run_of_walls_goes_round_the_floor_and_closes_a_room()
    {
        site.Put("floor", 4, 4);
        site.Put("floor", 5, 4);
        site.Take("wall");
        // The tap fixes where the run begins; from there the builder chooses the places, clockwise
        // round both floors.
        site.Tap(5, 4, East);
        foreach (var (x, side) in new[] { (5, East), (5, South), (4, South), (4, West), (4, North), (5, North) })
        {
            // Checked before each wall is placed, so a roof that came before the sixth wall would
            // fail here.
            Assert.Empty(site.RoofedCells());
            Assert.Equal((site.Cell(x, 4), side), (site.InHand.PosIndex, site.InHand.Direction));
            site.PlaceAndGoOn();
        }
        Assert.Equal([site.Cell(4, 4), site.Cell(5, 4)], site.RoofedCells());
    }

    // Row 4 has floors of grade 1, 2, 3 and 3 from column 2 on; the last has a stool. A wall stands north of the first.
    [Theory]
    [InlineData("floor", 1, 2, 3, East, true)]
    [InlineData("floor", 1, 0, 0, East, false)] // the rock
    [InlineData("wall", 1, 2, 4, West, true)] // at right angles to the wall
    [InlineData("wall", 1, 3, 4, North, true)] // in line with it
    [InlineData("wall", 1, 2, 4, North, false)]
    [InlineData("wall", 1, 2, 5, South, false)] // the same place, from the other cell
    [InlineData("wall", 1, 2, 2, South, false)] // no floor
    [InlineData("wall", 2, 2, 4, South, true)]
    [InlineData("wall", 3, 2, 4, South, false)]
    [InlineData("bed", 2, 3, 4, East, true)]
    [InlineData("bed", 2, 2, 4, East, false)] // one floor is too poor
    [InlineData("bed", 1, 1, 4, East, false)] // half on the grass
    [InlineData("bed", 1, 4, 4, East, false)] // the stool
    [InlineData("chest", 0, 6, 1, East, true)]
    [InlineData("chest", 0, 7, 1, East, false)] // touches the border
    public void The_rule_is_judged_by_real_overlaps(string res, int layer, int x, int z, int side, bool fits)
    {
        BuildRowOfFloors();
        bool placed = false;
        // The assignment yields true, so the handler notes the call and returns false. The piece
        // is not accepted, and the second CompleteFurniture still has it in hand.
        site.Builder.onFurniturePlaced = (_, _, _, _) => !(placed = true);

        var piece = site.Take(res, layer);
        site.Tap(x, z, side);
        Assert.Same(fits ? site.Builder.buildingGreen : site.Builder.buildingRed, LookOf(piece));
        site.Builder.CompleteFurniture(debugModel: false);
        Assert.Equal(fits, placed);
        // The debug mode skips the rule. This tells something new only for the refused cases, as
        // placed is already true for the others.
        site.Builder.CompleteFurniture(debugModel: true);
        Assert.True(placed);
    }

    // The same row as above. The stool has the id "stool", and the wall "wall".
    [Theory]
    [InlineData("floor", 1, 2, 3, East, PlaceRefusal.NONE, null)]
    [InlineData("floor", 1, 0, 0, East, PlaceRefusal.OBSTACLE, null)] // the rock
    [InlineData("wall", 1, 2, 4, North, PlaceRefusal.WALL, "wall")]
    [InlineData("wall", 1, 2, 2, South, PlaceRefusal.NO_FLOOR, null)]
    [InlineData("wall", 3, 2, 4, South, PlaceRefusal.LOW_FLOOR, null)]
    [InlineData("bed", 2, 2, 4, East, PlaceRefusal.LOW_FLOOR, "floor2")]
    [InlineData("bed", 1, 1, 4, East, PlaceRefusal.NO_FLOOR, null)] // half on the grass
    [InlineData("bed", 1, 4, 4, East, PlaceRefusal.FURNITURE, "stool")] // a free floor, and the stool on the next one
    [InlineData("stool", 1, 5, 4, East, PlaceRefusal.FURNITURE, "stool")]
    [InlineData("chest", 0, 7, 1, East, PlaceRefusal.BORDER, null)]
    public void A_refusal_names_what_the_rule_found_in_the_way(
        string res, int layer, int x, int z, int side, PlaceRefusal expected, string? blocker)
    {
        BuildRowOfFloors();
        site.Take(res, layer);
        site.Tap(x, z, side);
        // GetPlaceRefusal runs before id is read, because the tuple is evaluated from left to
        // right.
        Assert.Equal((expected, blocker), (site.Builder.GetPlaceRefusal(out string? id), id));
    }

    [Fact]
    public void Taps_and_searches_keep_off_locked_cells_and_a_floor_off_other_floors()
    {
        site.Put("floor", 6, 1);
        // Leaves columns 6 and 7 of rows 0 to 2 open. The floor therefore starts at (6, 2), the
        // free open cell nearest to the middle.
        site.Grid.SetLockIndex(5, 3);
        var floor = site.Take("floor");
        Assert.Equal(site.Cell(6, 2), floor.PosIndex);
        // Refused for three reasons: (5, 2) lies in a locked column, (6, 3) in a locked row, and
        // (6, 1) already has a floor.
        foreach (var (x, z) in new[] { (5, 2), (6, 3), (6, 1) }) site.Tap(x, z);
        Assert.Equal(site.Cell(6, 2), floor.PosIndex);
        site.Tap(7, 0);
        Assert.Equal(site.Cell(7, 0), floor.PosIndex);

        // The only recorded floor is of grade 1, so the search for grade 2 finds none and returns
        // the index it was given.
        Assert.Equal(3, site.Grid.NearestFloorIndex(3, layer: 2));
    }

    [Fact]
    public void A_wall_is_recorded_and_upgraded_on_the_better_of_its_two_cells()
    {
        site.Put("floor", 4, 4);
        var wall = site.Take("wall");
        // The north side of (4, 3) is the same edge as the south side of (4, 4). Only the latter
        // cell has a floor, so the wall is recorded there, facing the other way.
        site.Tap(4, 3, North);
        site.Builder.CompleteFurniture(false);
        Assert.Equal((site.Cell(4, 4), South), (wall.PosIndex, wall.Direction));
        Assert.Equal((false, site.Cell(4, 4), South), Upgrade());

        site.Put("floor", 4, 3, layer: 2);
        // The new floor of grade 2 makes (4, 3) the better cell, so the upgrade becomes possible
        // and is offered from that side.
        Assert.Equal((true, site.Cell(4, 3), North), Upgrade());

        (bool, int, int) Upgrade()
        {
            site.Builder.CanBuildUpdate(wall, out bool can, out int index, out int dir);
            return (can, index, dir);
        }
    }

    [Fact]
    public void An_oblong_piece_turns_onto_whole_cells_and_comes_back()
    {
        var bed = site.Put("bed", 4, 4);
        // The aligned cell after each quarter turn. It steps back one row, then one column, and is
        // the starting cell again after the third and fourth turns.
        foreach (var (x, z) in new[] { (4, 3), (3, 4), (4, 4), (4, 4) })
        {
            bed.RotateClockwise();
            Assert.Equal(site.Grid.GetIndexPos(site.Cell(x, z)), bed.GetPosAligned());
        }
    }

    [Fact]
    public void The_injector_finds_the_grid_and_scripts_bind_it()
    {
        var injector = new SceneObject().AddComponent<LuaInjector>();
        site.Grid.SetLockIndex(5, 3);
        // The grid is 16 units wide and centred on the origin, so its first cell is centred at -8
        // + 1 = -7. The brackets in the script keep only the first of the returned values.
        Assert.Equal(-7f, site.Host.RunLua<float>("""
            local injector, objects, bound = ..., { env = {} }
            injector:InjectScene()
            injector:Inject(objects)
            U.BindPlaceMngerInited(function() bound = true end)
            U.BuilderSet(objects.placeManager)
            assert(bound and objects.placeManager:CellIsUnlock(0, 7))
            return (U.GetBuildingPos(0))
            """, injector));
    }

    [Fact]
    public void Collisions_that_were_switched_off_come_back_as_they_were()
    {
        // One pair is switched off beforehand, so that a restore which simply turned everything on
        // would be noticed.
        CollisionMatrix.Set(Const.LAYER_BUILDER_WALL, Const.LAYER_PLAYER_MOVER, false);
        int[] before = [.. Enumerable.Range(0, 32).Select(CollisionMatrix.MaskOf)];
        // Switched off twice on purpose: the second call must not save the already reduced matrix
        // over the first copy.
        site.Host.RunLua("U.ToggleBuildCollider(true); U.ToggleBuildCollider(true)");
        Assert.False(CollisionMatrix.Collides(Const.LAYER_BUILDER_FLOOR, Const.LAYER_SMALL_OBSTACLE));
        site.Host.RunLua("U.ToggleBuildCollider(false)");
        Assert.Equal(before, Enumerable.Range(0, 32).Select(CollisionMatrix.MaskOf));
    }

    // Row 4: floors of grade 1, 2, 3 and 3 from column 2 on (ids "floor2" to "floor5"), a stool on the last and a wall north
    // of the first. A rock on cell 0, and the hero, whom the rule ignores, south of the first floor.
    private void BuildRowOfFloors()
    {
        // The grade is the column less one, capped at 3: columns 2, 3, 4 and 5 get 1, 2, 3 and 3.
        for (int column = 2; column <= 5; column++) site.Put("floor", column, 4, layer: int.Min(column - 1, 3), id: $"floor{column}");
        site.Put("stool", 5, 4, id: "stool");
        site.Put("wall", 2, 4, North, id: "wall");
        new SceneObject("Rock").AddComponent<SphereCollider>().Transform.Position = site.Grid.GetIndexPos(0);
        var hero = new SceneObject("Hero") { Layer = Const.LAYER_PLAYER_MOVER };
        hero.AddComponent<SphereCollider>().Transform.Position = site.Grid.GetIndexPos(site.Cell(2, 3));
    }
}
