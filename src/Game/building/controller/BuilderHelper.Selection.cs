namespace Game;

public sealed partial class BuilderHelper
{
    /// <summary>Counts requests for a replacement; only the piece of the last is wanted.</summary>
    private int replacement;

    /// <summary>Selects and highlights a placed piece. A piece that is being created is cancelled.</summary>
    public void SelectFurniture(FurnitureItem? furnitureItem)
    {
        RecoverSelectFurniture();
        if (isBuilingCreate) CancelBuilding();
        selectFurniture = furnitureItem;
        SetSelectBuildState(isSelected: true, canPlaced: true);
    }

    /// <summary>Gives the selected piece its normal look and forgets it.</summary>
    public void RecoverSelectFurniture()
    {
        SetSelectBuildState(isSelected: false, canPlaced: true);
        ForgetSelection();
    }

    /// <summary>Makes taps move the selected piece. It stays recorded where it was until the move is committed.</summary>
    public void EnableFurnitureMove(bool enabled)
    {
        isFurnitureMoving = enabled;
        selectFurniture?.IsBuilding = enabled;
    }

    /// <summary>Commits the moved selected piece if it may stand where it is, and says whether it did.</summary>
    public bool PlaceSelectFurniture()
    {
        if (selectFurniture is not { } piece || !CanPlaceFurniture(piece)) return false;
        PutDown(piece);
        piece.PosIndex = Grid.GetPosIndex(piece.GetPosAligned());
        PlaceBuildItem(piece);
        onFurnitureModify?.Invoke(piece.Id, piece.Direction, piece.PosIndex);
        if (selectFurniture == piece) selectFurniture = null;
        return true;
    }

    /// <summary>Whether a piece is selected that may be deleted: a floor must be alone on its cell.</summary>
    public bool CanDeleteSelectBuilding() =>
        selectFurniture is { } piece && (!piece.IsFloor || placeMgr?.GetCellFurnitureNum(piece.PosIndex) < 2);

    /// <summary>Deletes the selected piece and reports it. Does nothing during a creation.</summary>
    public void DeleteSelectBuilding()
    {
        ClearPlaceCollider();
        if (selectFurniture is not { } piece || isBuilingCreate) return;
        placeMgr?.RemovePlaceItem(piece);
        onBuildingDelete?.Invoke(piece.Id);
        Discard(piece);
    }

    /// <summary>Deletes a piece without reporting it. Does nothing during a creation.</summary>
    public void DeleteFurnitureItem(FurnitureItem? furnitureItem)
    {
        ClearPlaceCollider();
        if (furnitureItem is not null && !isBuilingCreate) Discard(furnitureItem);
    }

    /// <summary>
    /// Whether a piece may be upgraded, and in which cell and facing: all but floors need a floor of a higher grade.
    /// </summary>
    public void CanBuildUpdate(FurnitureItem furnitureItem, out bool canUpdate, out int index, out int dir)
    {
        (index, dir) = (Grid.GetPosIndex(furnitureItem.GetPosAligned()), furnitureItem.Direction);
        int floor = Grid.CellFloorLayer(index), layer = furnitureItem.Layer;
        if (furnitureItem.IsWall && layer >= floor && Grid.GetNearDirCell(index, dir) is { } beyond && beyond.FloorLayer > layer)
            (index, dir, floor) = (beyond.index, Grid.GetNearWallDir(dir), beyond.FloorLayer);
        canUpdate = furnitureItem.IsFloor || layer < floor;
    }

    /// <summary>Replaces the selected piece, if there is one, by another model on a cell.</summary>
    public void UpdateSelectFurniture(string resName, int layer, int index, int dir)
    {
        if (selectFurniture is not null) BuildingFurnitureUpdate(resName, layer, index, dir);
    }

    /// <summary>Loads a model, which replaces the selected piece if that is still selected when it arrives.</summary>
    public void BuildingFurnitureUpdate(string resName, int layer, int posIndex, int dir)
    {
        var (request, old) = (++replacement, selectFurniture);
        ObjLocator.Required.LoadFurnitureItem(resName, layer, piece =>
        {
            if (request == replacement && CanUpdateBuilding(old) && piece.TheInfo is not null)
                OnBuildingUpdate(piece, posIndex, dir);
            else piece.Release(true);
        });
    }

    private bool CanUpdateBuilding(FurnitureItem? piece) =>
        piece is { TheInfo: not null } && piece == selectFurniture && placeMgr is not null;

    private void OnBuildingUpdate(FurnitureItem piece, int updatePosIndex, int updateDir)
    {
        var old = selectFurniture!;
        piece.SetId(old.Id);
        piece.TheInfo!.furnitureType = old.TheInfo!.furnitureType;
        LocFurniture(piece, updateDir, updatePosIndex);
        Unrecord(old);
        PlaceBuildItem(piece);
        try { onBuildingUpdate?.Invoke(piece); }
        finally
        {
            Discard(old);

            // The callback may have selected it.
            if (selectFurniture != piece) SetBuildingState(piece, isPlaced: true, canPlaced: true);
        }
    }

    private void Discard(FurnitureItem piece)
    {
        Unrecord(piece);
        piece.Release(true);
        if (selectFurniture == piece) selectFurniture = null;
    }

    // A piece that stayed a trigger would go on reporting its overlaps as those of the next piece in hand.
    private void ForgetSelection()
    {
        if (isFurnitureMoving && selectFurniture is { } piece) LetGo(piece);
        selectFurniture = null;
    }

    private void SetSelectBuildState(bool isSelected, bool canPlaced) =>
        SetBuildingState(selectFurniture, !isSelected, canPlaced);
}
