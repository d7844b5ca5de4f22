namespace Game;

public sealed partial class BuilderHelper
{
    /// <summary>Takes the roofs away and starts an empty wall graph. Call it before the first wall is recorded.</summary>
    public void CreateWallGraph()
    {
        ReleaseRoof();
        placeMgr?.CreateWallGraph();
    }

    /// <summary>Finds the cells that walls close in.</summary>
    public void GenRoofCircle() => placeMgr?.GenGraphCircle();

    /// <summary>Lays tiles over the cells that the last search found.</summary>
    public void CreateRoof() => placeMgr?.CreateRoof();

    /// <summary>Takes the roofs away.</summary>
    public void ReleaseRoof() => placeMgr?.ReleaseRoof();

    /// <summary>Roofs exactly the rooms that are closed now.</summary>
    public void RefreshRoof() => EnableRoof(true);

    /// <summary>Roofs the closed rooms, or takes all roofs away.</summary>
    public void EnableRoof(bool active)
    {
        ReleaseRoof();
        if (!active) return;
        GenRoofCircle();
        CreateRoof();
    }

    /// <summary>Makes a wall no longer close a room, and with refreshRoof rebuilds the roofs.</summary>
    public void BuildDestroy(FurnitureItem furnitureItem, bool refreshRoof)
    {
        if (!furnitureItem.IsWall) return;
        placeMgr?.RemoveGraphEdge(furnitureItem);
        if (refreshRoof) RefreshRoof();
    }

    /// <summary>Makes a wall close its room again; the roofs are not rebuilt.</summary>
    public void RepairBuildItem(FurnitureItem furnitureItem)
    {
        if (furnitureItem.IsWall) placeMgr?.AddGraphEdge(furnitureItem);
    }
}
