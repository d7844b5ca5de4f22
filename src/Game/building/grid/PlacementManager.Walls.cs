namespace Game;

// Wall slots: the side of a cell on which a wall stands. The facing sides of two neighbours are the same place.
public sealed partial class PlacementManager
{
    private static readonly int[] nearOffset = [0, 1, -1];

    private static readonly FurnitureDirect[] Sides =
        [FurnitureDirect.east, FurnitureDirect.sourth, FurnitureDirect.west, FurnitureDirect.north];

    /// <summary>A free side of a floor on or around the cell under a point.</summary>
    public int NearestWallIndex(Vector3 pos, out FurnitureDirect dir) => NearestWallIndex(GetPosIndex(pos), out dir);

    /// <summary>A free side of a floor on or around a cell.</summary>
    public int NearestWallIndex(int index, out FurnitureDirect dir)
    {
        GetIndex2D(index, out int x, out int z);
        return NearestWallIndex(x, z, out dir);
    }

    /// <summary>A free side of a floor on or around a cell; failing that, the spiral's next floor and no side.</summary>
    public int NearestWallIndex(int x, int z, out FurnitureDirect furnitureDir)
    {
        foreach (int a in nearOffset)
        {
            foreach (int b in nearOffset)
            {
                int index = IndexOf(x + a, z + b);
                if (!IsOnGrid(x + a, z + b) || GetCellEmptyWallDir(index) is not { } freeSides) continue;
                foreach (var side in freeSides)
                {
                    furnitureDir = side;
                    if (IsFreeBeyond(index, side)) return index;
                }
            }
        }
        furnitureDir = FurnitureDirect.UNDEFINED;
        return GetSpiralWallIndex(x, z);
    }

    /// <summary>The slot for the next wall of a run, which goes clockwise around the floor.</summary>
    public int GetNextWallIndex(FurnitureItem lastBuilding, out FurnitureDirect dir)
    {
        int index = GetNextRoundIndex(lastBuilding, out dir);
        return !CellHaveDirWall(index, dir) && IsFreeBeyond(index, dir)
            ? index
            : NearestWallIndex(lastBuilding.PosIndex, out dir);
    }

    /// <summary>The side of a cell that is nearest to a point.</summary>
    public FurnitureDirect GetTargetWallDir(int index, Vector3 hitPos)
    {
        var offset = hitPos - GetIndexPos(index);
        if (float.Abs(offset.X) >= float.Abs(offset.Z)) return offset.X > 0f ? FurnitureDirect.east : FurnitureDirect.west;
        return offset.Z > 0f ? FurnitureDirect.north : FurnitureDirect.sourth;
    }

    /// <summary>
    /// The slot to record a wall in. True when that is on the neighbouring cell, whose floor alone is good enough.
    /// </summary>
    public bool GetWallIndex(FurnitureItem fi, out int posIndex, out int dir)
    {
        (posIndex, dir) = (fi.PosIndex, fi.Direction);
        if (CellAt(posIndex)?.FloorLayer >= fi.Layer) return false;
        if (GetNearDirCell(posIndex, dir) is not { } beyond || beyond.FloorLayer < fi.Layer) return false;
        (posIndex, dir) = (beyond.index, GetNearWallDir(dir));
        return true;
    }

    private int GetSpiralWallIndex(int x, int z) => Search(IndexOf(x, z), cell => cell is { FloorLayer: > 0 });

    private bool IsFreeBeyond(int index, FurnitureDirect side) =>
        GetNearDirCell(index, (int)side) is not { } beyond
        || beyond.index == index
        || !beyond.HaveDirWall((FurnitureDirect)GetNearWallDir((int)side));

    /// <summary>The same side of the next cell along the wall if that is built on, else round the corner of this one.</summary>
    private int GetNextRoundIndex(FurnitureItem lastBuilding, out FurnitureDirect dir)
    {
        int index = lastBuilding.PosIndex;
        dir = (FurnitureDirect)lastBuilding.Direction;
        if (dir == FurnitureDirect.UNDEFINED) return index;

        int clockwise = ((int)dir + 1) % Sides.Length, along = GetNearDirIndex(index, clockwise);
        GetIndex2D(along, out int x, out int z);
        if (along != index && CellHaveFurniture(x, z)) return along;
        dir = (FurnitureDirect)clockwise;
        return index;
    }
}
