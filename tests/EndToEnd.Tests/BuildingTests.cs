namespace Outpost.EndToEnd.Tests;

public sealed class BuildingTests : IDisposable
{
    private static readonly (int X, int Y) Build = (1160, 655), Place = (1170, 548), Cancel = (1170, 675), Done = (100, 670);
    private static readonly (int X, int Y) FloorCard = (300, 630), WallCard = (436, 630), DoorCard = (570, 630);

    // In the overview: the middle of cell 67, which is straight ahead of the hero, its south edge, and bare grass.
    private static readonly (int X, int Y) Cell = (640, 322), SouthEdge = (640, 350), Grass = (480, 300);

    private readonly SampleWindow sample = new();
    private int built;

    public void Dispose() => sample.Dispose();

    [Fact]
    public void A_room_built_by_taps_gets_its_roof_lets_the_hero_in_and_is_there_after_a_restart()
    {
        LayTwoFloors();
        sample.WaitForLog("built floor_1 on cell 67");

        Click(DoorCard);
        sample.WaitFor(() => sample.Display.Look().Crop(610, 270, 60, 60).Share(IsGreen) > 0.3f, "a door in hand");
        Click(Grass);
        WaitToSee(IsRed, "the door refused on the grass");
        Click(Place);
        Click(SouthEdge);
        PlaceNext();
        sample.WaitForLog("built door_1 on cell 67");

        Click(WallCard);
        for (int wall = 0; wall < 4; wall++) PlaceNext();
        WaitToSee(IsGreen, "the last wall");
        Assert.InRange(Site().Share(IsRoof), 0f, 0.005f);
        PlaceNext();
        Click(Done);
        sample.WaitFor(() => sample.Display.Look()[900, 640] is var grass && grass.B < grass.G, "the menu to close");
        WaitForStillCamera();
        float roof = SteadyRoof();
        Assert.InRange(roof, 0.04f, 0.3f);

        // The roof lifts only for a hero who is under it, and the only way in is the door.
        sample.Display.Send("keydown", "w");
        sample.WaitFor(() => Site().Share(IsRoof) < 0.01f, "the hero indoors");
        sample.Display.Send("keyup", "w");
        sample.WaitFor(() => sample.Log.LastIndexOf("progress saved") > sample.Log.LastIndexOf("built "), "the save");
        sample.Quit();

        sample.Start("home");
        WaitForStillCamera();
        Assert.Equal(roof, SteadyRoof(), roof * 0.15f);
        sample.Quit();
    }

    [Fact]
    public void A_refusal_names_its_cause_and_a_room_without_a_door_is_warned_of_before_the_menu_closes()
    {
        LayTwoFloors();
        Click(Cancel);

        Click(WallCard);
        WaitToSee(IsGreen, "a wall in hand");
        Click(Grass);
        WaitToSee(IsRed, "the wall refused on the grass");
        Click(Place);
        sample.WaitForLog("refused: A wall goes on an edge of a floor.");
        Click(Cell);
        for (int wall = 0; wall < 6; wall++) PlaceNext();
        Click(Cancel);

        Click(Done);
        sample.WaitForLog("refused: This room has no door");
        Assert.True(sample.Display.Look()[900, 640] is var menu && menu.B > menu.G, "The menu stayed open.");
        Click(Done);
        sample.WaitFor(() => sample.Display.Look()[900, 640] is var grass && grass.B < grass.G, "the menu to close");
        sample.Quit();
    }

    private static bool IsGreen(Color32 pixel) => pixel.G > 180 && pixel.G > 2.3f * pixel.R;

    private static bool IsRed(Color32 pixel) => pixel.R > 200 && pixel.R > 2.6f * pixel.G;

    private static bool IsRoof(Color32 pixel) => pixel.R > 90 && pixel.R > 1.8f * pixel.G;

    private Picture Site() => SiteIn(sample.Display.Look());

    private static Picture SiteIn(Picture screen) => screen.Crop(400, 80, 480, 300);

    private void Click((int X, int Y) point) => sample.Display.Click(point.X, point.Y);

    private void WaitToSee(Func<Color32, bool> color, string what) => sample.WaitFor(() => Site().Share(color) > 0.004f, what);

    /// <summary>Opens the build menu at home, and lays floors on the tapped cell and the next, with a third in hand.</summary>
    private void LayTwoFloors()
    {
        sample.Start("home");
        Click(Build);
        sample.WaitFor(() => sample.Display.Look()[900, 640] is var shelf && shelf.B > shelf.G, "the build menu");
        WaitForStillCamera();

        Click(FloorCard);
        WaitToSee(IsGreen, "a floor in hand");
        Click(Cell);
        sample.WaitFor(() => IsGreen(sample.Display.Look()[Cell.X - 20, Cell.Y - 14]), "the floor on the tapped cell");
        PlaceNext();
        PlaceNext();
    }

    /// <summary>Presses Place once the piece in hand is green.</summary>
    private void PlaceNext()
    {
        WaitToSee(IsGreen, "a green piece");
        Click(Place);
        sample.WaitForLog("built ", ++built);
        WaitForStillCamera();
    }

    /// <summary>
    /// The roof's share of the site once two frames in a row agree on it: a piece that has just been built may be drawn some
    /// frames later, while its drawing is prepared, and a busy machine draws those frames slowly.
    /// </summary>
    private float SteadyRoof()
    {
        float roof = 0f;
        WaitForFrameLike(
            (earlier, now) => float.Abs((roof = SiteIn(now).Share(IsRoof)) - SiteIn(earlier).Share(IsRoof)) < 0.002f,
            "the roof to be drawn whole");
        return roof;
    }

    /// <summary>Waits for a new frame, told by the breathing hero, in which the trees stand where they stood.</summary>
    private void WaitForStillCamera() => WaitForFrameLike(
        (earlier, now) => now.Crop(1000, 90, 260, 300).ShareChangedFrom(earlier.Crop(1000, 90, 260, 300)) == 0f,
        "the camera to stand still");

    /// <summary>Waits for a new frame that agrees with the one before it.</summary>
    private void WaitForFrameLike(Func<Picture, Picture, bool> agrees, string what)
    {
        var before = sample.Display.Look();
        sample.WaitFor(() =>
        {
            var (earlier, now) = (before, sample.Display.Look());
            if (now.Pixels.SequenceEqual(earlier.Pixels)) return false;
            before = now;
            return agrees(earlier, now);
        }, what);
    }
}
