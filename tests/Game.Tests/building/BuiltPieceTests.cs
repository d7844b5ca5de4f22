/*
 * Checks what happens to pieces after they are built: moving, destroying, replacing, deleting and
 * recolouring them, and switching their parts. Most tests start from BuildRoom, a floor with four
 * walls whose roof shows whether the grid still counts the room as closed. They then drive the
 * builder or the piece, and compare the grid's records, the roofed cells and the number of live
 * models. Loads that should come to nothing are given 30 steps to arrive before the count.
 */
using Engine.Rendering;
using static Game.Tests.BuildingSite;

namespace Game.Tests;

public sealed class BuiltPieceTests : IDisposable
{
    /// <summary>
    /// Four columns by eight rows, so that a mix-up of width and height in the cell arithmetic
    /// shows. Column c is centred at 2c - 3 and row r at 2r - 7.
    /// </summary>
    private readonly BuildingSite site = new(width: 4, height: 8);

    private BuilderHelper Builder => site.Builder;

    public void Dispose() => site.Dispose();

    [Fact]
    public void A_moved_wall_leaves_its_cell_and_its_room()
    {
        var wall = BuildRoom(2, 6);
        site.Put("floor", 1, 2);
        string? tapped = null;
        (string?, int, int) moved = default;
        Builder.onBuildingSelect = id => tapped = id;
        Builder.onFurnitureModify = (id, dir, index) => moved = (id, dir, index);
        site.Tap(2, 6);
        Assert.Equal("floor", tapped);

        Builder.SelectFurniture(wall);
        Builder.EnableFurnitureMove(true);
        // Cell (0, 0) has no floor, so the wall cannot be placed there and the move stays open for
        // the next tap.
        site.Tap(0, 0, West);
        Assert.False(Builder.PlaceSelectFurniture());
        site.Tap(1, 2, South);
        Assert.True(Builder.PlaceSelectFurniture());

        Assert.Equal(("wall", South, site.Cell(1, 2)), moved);
        // The old cell keeps its floor and three walls, which makes 4; the new one holds its floor
        // and the moved wall, which makes 2.
        Assert.Equal((4, 2), (site.Grid.GetCellFurnitureNum(site.Cell(2, 6)), site.Grid.GetCellFurnitureNum(site.Cell(1, 2))));
        Assert.Empty(site.RoofedCells());

        // A second entry in the controller's list would be logged as a piece without info.
        Builder.DeleteFurnitureItem(wall);
        Builder.RefreshSceneFurnitures(true);
    }

    [Fact]
    public void A_destroyed_wall_takes_the_roof_with_it_until_it_is_repaired()
    {
        var wall = BuildRoom(3, 7);
        wall.SetDestroy(true, refreshRoof: true);
        // Reads the tiles directly, because RoofedCells would refresh the roof itself and hide a
        // SetDestroy that did not.
        Assert.Empty(site.Grid.ceils);
        wall.Repair();
        Assert.Equal([site.Cell(3, 7)], site.RoofedCells());
    }

    [Fact]
    public void Without_a_roof_template_a_room_gets_no_roof_and_an_error()
    {
        // BuildRoom cannot be used here, since it asserts that the room gets its roof. The
        // template has to go before the fourth wall closes the room.
        site.Grid.roofTemp = null;
        site.Put("floor", 1, 1);
        foreach (int side in (int[])[East, South, West, North]) site.Put("wall", 1, 1, side);
        Assert.Empty(site.RoofedCells());
        Assert.Contains("has no roofTemp", Assert.Single(site.Host.TakeErrors()));
    }

    [Fact]
    public void A_wall_in_mid_move_closes_the_room_that_it_was_recorded_in_and_is_solid_again_once_forgotten()
    {
        var wall = BuildRoom(2, 6);
        Builder.SelectFurniture(wall);
        Builder.EnableFurnitureMove(true);
        site.Tap(0, 0, West);
        // The wall is now shown at (0, 0) but still recorded at (2, 6). Destroying it there opens
        // the recorded room and repairing it closes that room again, so the record decides and not
        // the place where the model stands.
        wall.SetDestroy(true, refreshRoof: false);
        Assert.Empty(site.RoofedCells());
        wall.Repair();
        Assert.Equal([site.Cell(2, 6)], site.RoofedCells());

        Builder.ClearCacheInfo();
        // A piece being moved has a trigger for a collider; dropping the selection has to make it
        // solid again.
        Assert.False(wall.TheInfo!.builderCollider!.collider!.IsTrigger);
    }

    [Fact]
    public void Scripts_swap_a_record_find_an_unused_cell_and_centre_the_camera_on_it()
    {
        var wall = BuildRoom(1, 1);
        var stool = site.Put("stool", 3, 3);
        site.Host.RunLua("local grid, old, new = ...; grid:ReplacePlaceItem(old, new)", site.Grid, wall, stool);
        // The stool joins the floor and the three remaining walls in cell (1, 1), which makes 5,
        // and its former cell is left with nothing.
        Assert.Equal((5, 0), (site.Grid.GetCellFurnitureNum(site.Cell(1, 1)), site.Grid.GetCellFurnitureNum(site.Cell(3, 3))));
        Assert.Empty(site.RoofedCells());

        var floor = site.Take("floor");
        site.Grid.RecoverMatrix();
        // The tuple is evaluated from left to right, so PosIndex is read after SetFurIndexByLayer
        // and shows that the call also moved the floor in hand. Cell (1, 1) is taken, and the
        // search ends at its neighbour (2, 1).
        Assert.Equal((site.Cell(2, 1), site.Cell(2, 1)), (Builder.SetFurIndexByLayer(site.Cell(1, 1), 1), floor.PosIndex));

        var drag = new SceneObject().AddComponent<CameraDrag>(own => own.target = own.Transform);
        site.Host.RunLua("U.DragCameraFocusBuildIndex(...)", drag, site.Grid, floor.PosIndex);
        // Cell (2, 1) is centred at x = 2 * 2 - 3 = 1 and z = 2 * 1 - 7 = -5.
        Assert.Equal(new(1f, 0f, -5f), drag.target.Position);
    }

    [Fact]
    public void Only_the_last_replacement_counts_and_it_keeps_the_id_and_the_room()
    {
        var wall = BuildRoom(1, 1);
        List<FurnitureItem> replacements = [];
        Builder.onBuildingUpdate = piece => { replacements.Add(piece); return true; };
        Builder.SelectFurniture(wall);
        Builder.UpdateSelectFurniture("wall", 2, wall.PosIndex, wall.Direction);
        // Asked for before the first replacement could load, so the grade 2 wall must be dropped
        // when it arrives.
        Builder.UpdateSelectFurniture("wall", 5, wall.PosIndex, wall.Direction);
        site.Host.Step(30);

        var better = Assert.Single(replacements);
        // Grade n shows buildMat[n - 1], and grades past the end of the array use its last entry,
        // so grade 5 of three materials gives index 2. The five models are the floor, three old
        // walls and the new one.
        Assert.Equal(("wall", Builder.buildMat[2], 5), (better.Id, LookOf(better), site.LiveModels));
        Assert.Single(site.RoofedCells());

        Builder.SelectFurniture(better);
        Builder.UpdateSelectFurniture("stool", 1, 0, 0);
        // Giving up the selection before the stool has loaded must discard it, so the count stays
        // at five.
        Builder.RecoverSelectFurniture();
        site.Host.Step(30);
        Assert.Equal(5, site.LiveModels);
    }

    [Fact]
    public void A_piece_that_arrives_for_a_cancelled_or_superseded_creation_is_released()
    {
        // Two loads are left behind: the bed by the cancel, the wall by the start of the stool. If
        // either were still delivered, InHand or the model count would differ.
        Builder.BuildingFurniture("bed", 1);
        Builder.CancelBuilding();
        Builder.BuildingFurniture("wall", 1);
        site.Take("stool");
        site.Host.Step(30);
        Assert.Equal(("stool", 1), (site.InHand.res, site.LiveModels));
    }

    [Fact]
    public void Cancelling_while_the_next_of_a_run_loads_keeps_the_piece_just_placed()
    {
        var floor = site.Take("floor");
        Builder.onFurniturePlaced = (_, _, _, _) => true;
        // CompleteFurniture is called directly, because PlaceAndGoOn would wait for the next
        // floor, and the cancel has to come while that one is still loading.
        Builder.CompleteFurniture(false);
        Builder.CancelBuilding();
        site.Host.Step(30);
        Assert.True(floor.IsFloor);
        Assert.Equal(1, site.LiveModels);
    }

    [Fact]
    public void A_model_that_was_in_hand_comes_back_from_the_pool_as_authored()
    {
        var first = site.Take("stool");
        var model = first.TheInfo!;
        // Colour, direction, trigger and refusal material are all changed on the model while it is
        // in hand. Without a reset on release, the next piece to draw it from the pool would
        // inherit them.
        first.SetColor(0xFF0000);
        Builder.RotateFurniture();
        Builder.CancelBuilding();
        Assert.Equal(FurnitureDirect.sourth, model.direction);

        var second = site.Put("stool", 0, 0);
        Assert.Same(model, second.TheInfo);
        Assert.False(model.builderCollider!.collider!.IsTrigger);
        Assert.NotSame(Builder.buildingRed, LookOf(second));
        Assert.Equal(Color.White, LookOf(second)!.Color);
    }

    [Fact]
    public void A_floor_is_deleted_only_when_it_is_bare_and_modes_grey_the_other_kind()
    {
        var (floor, stool) = (site.Put("floor", 1, 1, layer: 2, id: "floor"), site.Put("stool", 1, 1));
        var own = LookOf(stool);
        Builder.RefreshSceneFurnitures(isBuilding: true);
        // Building mode gives the grade 2 floor buildMat[1] and greys the furniture; the other
        // mode greys the floor and returns the stool's own material.
        Assert.Equal((Builder.buildMat[1], Builder.grayMat), (LookOf(floor), LookOf(stool)));
        Builder.RefreshSceneFurnitures(isBuilding: false);
        Assert.Equal((Builder.grayMat, own), (LookOf(floor), LookOf(stool)));

        string? deleted = null;
        Builder.onBuildingDelete = id => deleted = id;
        Builder.SelectFurniture(floor);
        Assert.False(Builder.CanDeleteSelectBuilding());
        Builder.DeleteFurnitureItem(stool);
        Assert.True(Builder.CanDeleteSelectBuilding());
        Builder.DeleteSelectBuilding();
        Assert.Equal(("floor", 0), (deleted, site.LiveModels));
        // The floor's cell is free again, so the first search returns the index it was given.
        // NearestEmptyCell has a different rule and does not accept that cell.
        Assert.Equal(floor.PosIndex, site.Grid.NearestEmptyIndex(floor.PosIndex));
        Assert.NotEqual(floor.PosIndex, site.Grid.NearestEmptyCell(floor.PosIndex));
    }

    [Fact]
    public void Scripts_switch_the_working_items_and_the_exhibits()
    {
        var cabinet = site.Put("cabinet", 0, 0);
        var parts = cabinet.TheInfo!.parts;
        site.Host.RunLua("U.InitAirdryer(..., 77, 1); U.SetPumkinCount(..., 5, 0)", cabinet);
        // Both parts are listed as working items but only B as a pumkin item, so a count of 5
        // leaves A off and B on, and a count of 0 turns both off.
        Assert.Equal([false, true], parts.Select(part => part!.ActiveSelf));
        site.Host.RunLua("U.SetPumkinCount(..., 0, 0)", cabinet);
        Assert.Equal([false, false], parts.Select(part => part!.ActiveSelf));

        cabinet.ShowMaxPart(1);
        Assert.All(parts, part => Assert.True(part!.ActiveSelf));
        // With a maximum of 1, part 0 keeps its own material and part 1 is greyed.
        Assert.Equal([false, true], parts.Select(part => part!.GetComponent<Renderer>()!.SharedMaterial == Builder.collectGray));

        var first = parts[0]!.GetComponent<Renderer>()!;
        var own = first.SharedMaterial!;
        Builder.collectMat = new("Lit") { Color = Color.Red };
        cabinet.SetInteractivePart(0, recover: false);
        // Compares the colour and not the material, so a copy of collectMat passes as well.
        Assert.Equal(Color.Red, first.SharedMaterial!.Color);
        cabinet.SetInteractivePart(0, recover: true);
        // The part's own material must come back as the same object and must not have been
        // destroyed in between.
        Assert.Equal((own, true), (first.SharedMaterial, own.IsAlive));
    }

    /// <summary>
    /// Returns the east wall, since side 0 is put first. The assertion makes sure that a test which
    /// later finds no roof did start with one.
    /// </summary>
    private FurnitureItem BuildRoom(int x, int z)
    {
        site.Put("floor", x, z, id: "floor");
        var walls = Enumerable.Range(0, 4).Select(side => site.Put("wall", x, z, side, id: "wall")).ToList();
        Assert.Equal([site.Cell(x, z)], site.RoofedCells());
        return walls[0];
    }
}
