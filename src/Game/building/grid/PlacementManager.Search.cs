namespace Game;

// Start cells for new pieces. All searches share one spiral, which each resumes where the last one stopped.
public sealed partial class PlacementManager
{
    private const int MaxPasses = 200;

    // The heading of the current leg, the lengths of the next east-west and south-north legs, and the steps taken in them.
    private int dir, rowNum = 1, colNum = 1, curRowNum, curColNum;
    private int? lastXPos, lastZPos;

    private int MiddleIndex => IndexOf(halfWidth, halfHeight);

    /// <summary>Makes the next search start afresh from the cell that it is given.</summary>
    public void RecoverMatrix()
    {
        (dir, rowNum, colNum, curRowNum, curColNum) = (0, 1, 1, 0, 0);
        lastXPos = lastZPos = null;
    }

    /// <summary>The next unlocked cell of the spiral on which nothing has ever stood.</summary>
    public int NearestEmptyCell(int index) => Search(index, cell => cell is null);

    /// <summary>The next unlocked cell of the spiral without a floor.</summary>
    public int NearestEmptyIndex(Vector3 pos) => NearestEmptyIndex(GetPosIndex(pos));

    /// <summary>The next unlocked cell of the spiral without a floor.</summary>
    public int NearestEmptyIndex(int index) => Search(index, cell => cell is null or { FloorLayer: 0 });

    /// <summary>The next unlocked cell of the spiral on which furniture of a layer may stand.</summary>
    public int NearestFloorIndex(Vector3 pos, int layer) => NearestFloorIndex(GetPosIndex(pos), layer);

    /// <summary>The next unlocked cell of the spiral on which furniture of a layer may stand.</summary>
    public int NearestFloorIndex(int index, int layer) =>
        Search(index, cell => cell is null ? layer == 0 : !cell.HasBench && cell.FloorLayer >= layer);

    /// <summary>The start cell and side for a new wall, near the middle of the screen.</summary>
    public int GetDefaultFloorIndex(Transform? cameraPos, out FurnitureDirect wallDir)
    {
        wallDir = FurnitureDirect.UNDEFINED;
        return PointInView(cameraPos) is { } point ? NearestWallIndex(point, out wallDir) : MiddleIndex;
    }

    /// <summary>The start cell for a new floor, near the middle of the screen.</summary>
    public int GetDefaultEmptyIndex(Transform? cameraPos) =>
        PointInView(cameraPos) is { } point ? NearestEmptyIndex(point) : MiddleIndex;

    /// <summary>The start cell for new furniture of a layer, near the middle of the screen.</summary>
    public int GetDefaultBenchIndex(Transform? cameraPos, int layer) =>
        PointInView(cameraPos) is { } point ? NearestFloorIndex(point, layer) : MiddleIndex;

    private Vector3? PointInView(Transform? cameraPos) =>
        Global.MainCameraFor(nameof(PlacementManager)) is { } camera && cachedCollider.OrNull() is { } ground
        && ground.Raycast(camera.ViewportPointToRay(new Vector2(0.5f)), out var hit, RayLength)
            ? hit.Point
            : cameraPos.OrNull()?.Position;

    private int Search(int index, Func<Cell?, bool> suits)
    {
        GetIndex2D(index, out int xPos, out int zPos);
        return GetIndexBySpiral(xPos, zPos, (x, z) => suits(CellAt(IndexOf(x, z))));
    }

    /// <summary>
    /// Walks east 1, south 1, west 2, north 2, east 3 and so on. When nothing is found, answers the given cell.
    /// </summary>
    private int GetIndexBySpiral(int xPos, int zPos, Func<int, int, bool> compFunc)
    {
        int x = lastXPos ?? xPos, z = lastZPos ?? zPos;
        bool found = Suits();
        for (int pass = 0; pass < MaxPasses && !found; pass++)
        {
            found = (dir is 0 or 2 && WalkLeg(ref curRowNum, ref rowNum, dir == 0 ? 1 : -1, 0))
                || WalkLeg(ref curColNum, ref colNum, 0, dir == 1 ? -1 : 1);
        }
        if (!found) return IndexOf(xPos, zPos);
        (lastXPos, lastZPos) = (x, z);
        return IndexOf(x, z);

        bool Suits() => IsOnGrid(x, z) && CellIsUnlock(x, z) && compFunc(x, z);

        bool WalkLeg(ref int taken, ref int length, int stepX, int stepZ)
        {
            while (taken < length)
            {
                (taken, x, z) = (taken + 1, x + stepX, z + stepZ);
                if (Suits()) return true;
            }
            (taken, length, dir) = (0, length + 1, (dir + 1) % 4);
            return false;
        }
    }
}
