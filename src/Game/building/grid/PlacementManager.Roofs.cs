using Game.Build;

namespace Game;

public sealed partial class PlacementManager
{
    /// <summary>The roof tiles that are laid now.</summary>
    public List<SceneObject> ceils { get; } = [];

    /// <summary>Starts a new, empty wall graph. Walls that were recorded before are not in it.</summary>
    public void CreateWallGraph() => WallAlgorithm.Instance.InitGraph(new WallGraph(width + 1, new(border.X, border.Y)));

    /// <summary>Puts a wall into the wall graph.</summary>
    public void AddGraphEdge(FurnitureItem furnitureItem)
    {
        if (GetWallGraphIndex(furnitureItem) is var (source, target)) WallAlgorithm.Instance.AddGraphEdge(source, target);
    }

    /// <summary>Takes a wall out of the wall graph.</summary>
    public void RemoveGraphEdge(FurnitureItem furnitureItem)
    {
        if (GetWallGraphIndex(furnitureItem) is var (source, target)) WallAlgorithm.Instance.RemoveGraphEdge(source, target);
    }

    /// <summary>Finds the cells that walls close in.</summary>
    public void GenGraphCircle() => WallAlgorithm.Instance.GraphCircle();

    /// <summary>Lays a tile over each cell that the last search found. Release the earlier tiles first.</summary>
    public void CreateRoof()
    {
        if (WallAlgorithm.Instance.roofIndex.Count == 0) return;
        if (roofTemp.OrNull() is not { } template)
        {
            Debugger.LogError($"{Name} has no roofTemp: its rooms get no roof.");
            return;
        }
        foreach (int index in WallAlgorithm.Instance.roofIndex)
        {
            var tile = CachedClone.Clone(template);
            tile.Transform.Position = GetIndexPos(index);
            ceils.Add(tile);
        }
    }

    /// <summary>Takes all roof tiles away.</summary>
    public void ReleaseRoof()
    {
        foreach (var tile in ceils) CachedClone.RemoveClone(tile);
        ceils.Clear();
    }

    /// <summary>The two corners between which a wall is recorded, or else stands; none for a wall without a side.</summary>
    private (int Source, int Target)? GetWallGraphIndex(FurnitureItem wall)
    {
        var (index, side) = records.TryGetValue(wall, out var record)
            ? (record.Cell.index, record.Side)
            : (wall.PosIndex, (FurnitureDirect)wall.Direction);
        int southWest = index + index / width, northWest = southWest + width + 1;
        switch (side)
        {
            case FurnitureDirect.east: return (southWest + 1, northWest + 1);
            case FurnitureDirect.sourth: return (southWest, southWest + 1);
            case FurnitureDirect.west: return (southWest, northWest);
            case FurnitureDirect.north: return (northWest, northWest + 1);
            default:
                Debugger.Log("Wall Graph Is Error:" + wall.TheInfo?.Name);
                return null;
        }
    }
}
