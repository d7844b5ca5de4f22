namespace Game;

public sealed partial class BuilderHelper
{
    /// <summary>The last committed piece of a run of floors or walls.</summary>
    private FurnitureItem? lastFurniture;

    /// <summary>The start cell of the last piece that was created and not committed.</summary>
    private int? lastPosIndex;

    /// <summary>Counts creations and cancellations, so that a piece that arrives late is known to be unwanted.</summary>
    private int creation;

    /// <summary>Loads a new piece and takes it in hand, in place of one that is being created.</summary>
    public void BuildingFurniture(string resName, int layer)
    {
        if (isBuilingCreate) CancelBuilding();
        RecoverSelectFurniture();
        ClearBuildObstacle();
        isBuilingCreate = true;
        int request = ++creation;
        ObjLocator.Required.LoadFurnitureItem(resName, layer, piece =>
        {
            if (request == creation && placeMgr is not null && piece.TheInfo is not null) OnBuildingLoaded(piece);
            else piece.Release(true);
        });
    }

    /// <summary>
    /// Releases the piece that is being created, also one that is still loading, and ends its run. Without one it only
    /// forgets what the piece in hand overlapped.
    /// </summary>
    public void CancelBuilding()
    {
        ClearPlaceCollider();
        if (!isBuilingCreate) return;
        buildingFurniture?.Release(true);
        creation++;
        EndCreation();
    }

    /// <summary>Commits the piece that is being created, if it may stand where it is; with debugModel, regardless.</summary>
    public void CompleteFurniture(bool debugModel)
    {
        if (buildingFurniture is not { } piece || !(debugModel || CanPlaceFurniture(piece))) return;
        PutDown(piece);
        CompletePlaced(piece);

        // The piece belongs to the base from here on: nothing that the callback does may release it as cancelled.
        buildingFurniture = null;
        int request = creation;
        bool goOn = false;
        try { goOn = onFurniturePlaced?.Invoke(piece, piece.Direction, piece.PosIndex, piece.Id) ?? false; }
        finally
        {
            // Unless the callback has itself cancelled, or started another piece.
            if (request == creation) CreateNextFurniture(goOn && isBuilingCreate ? piece : null);
        }
    }

    /// <summary>Loads a piece of a saved layout, records it and reports it as placed.</summary>
    public void BuildFromConfig(string resName, int layer, string? id, int dir, int index)
    {
        var grid = placeMgr;
        ObjLocator.Required.LoadFurByConfig(resName, layer, id, dir, index, piece =>
        {
            // The base may have been left while the piece was loading.
            if (placeMgr is not null && placeMgr == (grid ?? placeMgr) && piece.TheInfo is not null) OnLoadByConfig(piece);
            else piece.Release(true);
        });
    }

    private void OnLoadByConfig(FurnitureItem piece)
    {
        SetFurnitureIndex(piece, piece.PosIndex);
        PlaceBuildItem(piece);
        onFurniturePlaced?.Invoke(piece, piece.Direction, piece.PosIndex, piece.Id);
    }

    private void OnBuildingLoaded(FurnitureItem piece)
    {
        buildingFurniture = piece;
        ReadyForbuild(piece);
        InitBuildingState(piece);
        if (buildingFurniture != piece) return;
        DoBuildingCheck(piece);
        onBuildingLoaded?.Invoke();
    }

    private void InitBuildingState(FurnitureItem piece)
    {
        piece.IsBuilding = true;
        onBuildingStart?.Invoke(piece);
    }

    /// <summary>Puts a new piece on its start cell.</summary>
    private void ReadyForbuild(FurnitureItem piece)
    {
        int facing = piece.Direction, index;
        if (piece.IsWall) index = StartSlotOfWall(ref facing);
        else if (piece.IsFurniture) index = Grid.GetDefaultBenchIndex(CameraTransform, piece.Layer);
        else if ((lastFurniture?.PosIndex ?? lastPosIndex) is { } near) index = Grid.NearestEmptyIndex(near);
        else index = Grid.GetDefaultEmptyIndex(CameraTransform);
        lastPosIndex = index;
        LocFurniture(piece, facing, index);
    }

    private int StartSlotOfWall(ref int facing)
    {
        FurnitureDirect side;
        int index = lastFurniture is not null ? Grid.GetNextWallIndex(lastFurniture, out side)
            : lastPosIndex is { } near ? Grid.NearestWallIndex(near, out side)
            : Grid.GetDefaultFloorIndex(CameraTransform, out side);
        if (lastFurniture is not null || side != FurnitureDirect.UNDEFINED) facing = (int)side;
        return index;
    }

    private void CompletePlaced(FurnitureItem piece)
    {
        if (!piece.IsWall)
        {
            piece.PosIndex = Grid.GetPosIndex(piece.GetPosAligned());
        }
        else if (Grid.GetWallIndex(piece, out int index, out int dir))
        {
            SetFurnitureIndex(piece, index);
            piece.Direction = dir;
        }
        PlaceBuildItem(piece);
        lastPosIndex = null;
    }

    /// <summary>
    /// Ends the creation, and after a floor or wall starts the next of its run. Any piece is kept as the last, so that a
    /// floor or wall that the scripts start next begins beside a piece of furniture too.
    /// </summary>
    private void CreateNextFurniture(FurnitureItem? last)
    {
        EndCreation();
        lastFurniture = last;
        if (last is { IsFloor: true } or { IsWall: true }) BuildingFurniture(last.res, last.Layer);
    }

    private void EndCreation() => (isBuilingCreate, buildingFurniture, lastFurniture) = (false, null, null);
}
