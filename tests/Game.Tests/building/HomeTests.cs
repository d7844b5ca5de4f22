/*
 * Plays the sample game's home screen through its buttons and taps, and checks payment, refunds,
 * saving, rooms and the messages shown to the player. Press and Tap act as the player would and
 * then step the host, so the next action meets a settled screen. Results are read from the scene,
 * through Standing, Heights and Banner, and from the game's Lua modules, through Stock and RunLua.
 * SampleHost starts a home for each test, so the tests do not share stock or pieces.
 */
using Engine.Canvas;

namespace Game.Tests;

/// <summary>The sample's rules of building, through its menu.</summary>
public sealed class HomeTests : IDisposable
{
    private readonly SampleHost host = new("home");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Pieces_are_paid_for_changed_refunded_and_found_again_after_a_journey()
    {
        Press("Build", "Card1");
        Tap(67);
        // Cancel ends the run of floors, so that the next tap selects the floor instead of moving
        // another one in hand.
        Press("Place", "Cancel");
        Tap(67);
        Press("Upgrade");
        // The upgrade costs 2 stone and no wood.
        Assert.Equal((26, 6 - 2), Stock());

        Press("Card3", "Place", "Card2", "Place", "Place");
        // Door and two walls leave one side open. The map is unlocked only by the last wall, which
        // closes the room.
        Assert.False(host.RunLua<bool>("return require('app/progress').section('map').unlocked"));
        Press("Place");
        Assert.True(host.RunLua<bool>("return require('app/progress').section('map').unlocked"));
        // The door costs 3 wood and the three walls 2 each, so 26 falls to 17.
        Assert.Equal((26 - 3 - 3 * 2, 4), Stock());

        Press("Furniture", "Card5");
        Tap(65);
        Press("Place");
        Tap(65);
        Press("Move");
        Tap(69);
        Press("Rotate", "Place");
        Tap(69);
        Press("Move");
        Tap(64);
        // The cancelled move must send the lantern back to 69 and leave 64 free, since the next
        // piece is placed there.
        Press("Cancel", "Card6");
        Tap(64);
        Press("Place");
        Assert.Equal((17 - 1 - 2, 3), Stock());
        Tap(64);
        Press("Delete");
        // Deleting the piece on 64 gives its 2 wood back, from 14 to 16.
        Assert.Equal((16, 3), Stock());

        string[] expected = ["door_1 67 1", "floor_2 67 -1", "lantern 69 2", "wall_1 67 0", "wall_1 67 2", "wall_1 67 3"];
        Assert.Equal(expected, Standing());

        // Leaves with an unplaced piece in hand. It must be neither saved nor charged, which the
        // unchanged list and stock confirm after the return.
        Press("Card5");
        Travel("map");
        Assert.Empty(Standing());
        Travel("home");
        Assert.Equal(expected, Standing());
        Assert.Single(BuilderHelper.Instance!.placeMgr!.ceils);
        Assert.Equal((16, 3), Stock());
    }

    [Fact]
    public void The_land_beyond_the_fence_opens_for_gold()
    {
        var grid = BuilderHelper.Instance!.placeMgr!;
        // Without enough gold the button must leave the land locked.
        Press("Build", "Clear");
        Assert.False(grid.CellIsUnlock(2, 5) || grid.CellIsUnlock(5, 9));
        host.RunLua("require('game/bag').add('gold', 20)");
        Press("Clear");
        Assert.True(grid.CellIsUnlock(0, 11));
    }

    [Fact]
    public void Walls_that_hide_a_floor_are_cut_down_while_building_and_stand_again_after()
    {
        BuildARoom("Card3", "Place", "Card2", "Place", "Place", "Place");
        // The door is on the south side of cell 67, between the camera and the floor; the north wall has grass beyond it.
        Assert.Equal([("door_1", 0.12f), ("wall_1", 1f), ("wall_1", 1f), ("wall_1", 1f)], Heights());

        Press("Done");
        Assert.Equal("closed", host.RunLua<string>("return require('home/builder').mode"));
        Assert.All(Heights(), height => Assert.Equal(1f, height.Height));
    }

    [Fact]
    public void Done_warns_once_of_a_room_without_a_door()
    {
        BuildARoom("Card2", "Place", "Place", "Place", "Place");
        Assert.Single(BuilderHelper.Instance!.placeMgr!.ceils);

        Press("Done");
        // The first press only warns and stays in building mode; the second one closes it although
        // the door is still missing.
        Assert.StartsWith("This room has no door", Banner);
        Assert.Equal("choosing", host.RunLua<string>("return require('home/builder').mode"));
        Press("Done");
        Assert.Equal("closed", host.RunLua<string>("return require('home/builder').mode"));
    }

    [Fact]
    public void A_roof_that_comes_back_with_a_replaced_wall_is_no_new_room()
    {
        BuildARoom("Card3", "Place", "Card2", "Place", "Place", "Place");
        var grid = BuilderHelper.Instance!.placeMgr!;
        TapAt(grid.GetIndexPos(67) + new Vector3(0f, 2f, 1f)); // the top of the north wall
        Press("Delete");
        Assert.Empty(BuilderHelper.Instance!.placeMgr!.ceils);

        Press("Card2", "Place");
        Assert.NotEqual("Another room has its roof.", Banner);
    }

    [Theory]
    [InlineData(64, "The bed needs floor under all of it.")] // grass, west of the floors
    [InlineData(67, "This square is taken by the bed.")]
    public void A_refused_piece_is_told_what_is_in_its_way(int cell, string reason)
    {
        Press("Build", "Card1");
        Tap(67);
        // The second Place puts a floor on 68, and Rotate turns the bed so that it fits on both.
        Press("Place", "Place", "Cancel", "Furniture", "Card1", "Rotate");
        Tap(67); // a bed across the floors of 67 and 68
        Press("Place", "Card1");
        Tap(cell);
        Press("Place");
        Assert.Equal(reason, Banner);
    }

    private static string Banner => SceneObject.Find("Banner/Hint")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Doors count as walls here. Heights are rounded to two places, and sorting by name and then
    /// height gives the fixed order that the expected lists rely on.
    /// </summary>
    private static IEnumerable<(string Res, float Height)> Heights() => SceneObject.FindAll<FurnitureInfo>()
        .Select(info => (FurnitureItem)info.objRef!).Where(piece => piece.IsWall)
        .Select(piece => (piece.res, float.Round(piece.TheInfo!.renders[0]!.Transform.LocalScale.Y, 2))).Order();

    /// <summary>A floor on cell 67, and then the pieces that the buttons put round it.</summary>
    private void BuildARoom(params string[] buttons)
    {
        Press("Build", "Card1");
        Tap(67);
        Press(["Place", "Cancel", .. buttons]);
    }

    private static IEnumerable<string> Standing() => SceneObject.FindAll<FurnitureInfo>()
        .Select(info => (FurnitureItem)info.objRef!).Select(piece => $"{piece.res} {piece.PosIndex} {piece.Direction}").Order();

    private (int Wood, int Stone) Stock() => (Count("wood"), Count("stone"));

    private int Count(string item) => host.RunLua<int>("return require('game/bag').count(...)", item);

    private void Press(params string[] buttons)
    {
        foreach (string name in buttons)
        {
            // Single throws unless exactly one button has that name, so a missing or ambiguous
            // button fails the test at once.
            host.Click((RectTransform)SceneObject.FindAll<Button>().Single(button => button.Name == name).Transform);
            host.Step(30);
        }
    }

    private void TapAt(Vector3 point)
    {
        host.Click(Global.Instance!.MainCamera!.WorldToScreenPoint(point).XY);
        host.Step(4);
    }

    private void Tap(int cell)
    {
        var point = BuilderHelper.Instance!.placeMgr!.GetIndexPos(cell);
        host.Click(Global.Instance!.MainCamera!.WorldToScreenPoint(point).XY);
        host.Step(4);
    }

    private void Travel(string screen)
    {
        host.RunLua("require('app/screens').open(...)", screen);
        host.WaitForScreen(screen);
    }
}
