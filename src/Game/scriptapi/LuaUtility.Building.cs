namespace Game;

public static partial class LuaUtility
{
    private static BuilderHelper Builder =>
        BuilderHelper.Instance ?? throw new InvalidOperationException("The scene has no BuilderHelper.");

    /// <summary>Binds a grid to the building controller, with every cell unlocked; nil unbinds.</summary>
    public static void BuilderSet(Component? PlaceMgr = null) =>
        BuilderHelper.Instance?.SetBuilderHelper(
            PlaceMgr is null ? null : Cast<PlacementManager>(PlaceMgr), int.MinValue, int.MaxValue);

    /// <summary>Makes the controller forget all placed pieces; they are not released.</summary>
    public static void ReleaseSceneBuilding() => BuilderHelper.Instance?.ReleaseSceneBuildngs();

    /// <summary>Turns taps on the building site on or off; off cancels a piece that is being created.</summary>
    public static void EnableBuilding(bool bEnable) => Builder.EnableBuilding(bEnable);

    /// <summary>Makes taps move the selected piece, or ends that.</summary>
    public static void EnableFurnitureMove(bool enabled) => Builder.EnableFurnitureMove(enabled);

    /// <summary>Makes taps pick floors and walls (true) or furniture (false), greys the others and drops the selection.</summary>
    public static void RefreshSceneFurnitures(bool isFurniture) => Builder.RefreshSceneFurnitures(isFurniture);

    /// <summary>Gives every placed piece its normal look.</summary>
    public static void RecoverSceneFurnitures() => Builder.RecoverSceneFurnitures();

    /// <summary>Forgets the selected, last and created piece and resets the modes.</summary>
    public static void ClearBuildingCacheInfo() => Builder.ClearCacheInfo();

    /// <summary>Forgets the pieces that overlap the piece in hand.</summary>
    public static void ClearPlaceCollider() => Builder.ClearPlaceCollider();

    /// <summary>Forgets the obstacles that overlap the piece in hand.</summary>
    public static void ClearBuildObstacle() => Builder.ClearBuildObstacle();

    /// <summary>Shows or hides a grid's lines.</summary>
    public static void SetBuildRootVisible(Component? placeMngr, bool active) =>
        (placeMngr.OrNull() is null ? null : Cast<PlacementManager>(placeMngr))?.SetBuildActive(active);

    /// <summary>Leaves unlocked only the cells east of a column and south of a row; -1 locks nothing on its axis.</summary>
    public static void SetBuildLockRange(Component? placeMngr, int xIndex, int zIndex) =>
        Cast<PlacementManager>(placeMngr).SetLockIndex(xIndex, zIndex);

    /// <summary>True makes built pieces ignore movers and obstacles, in all scenes; false puts that back.</summary>
    public static void ToggleBuildCollider(bool enable) => BuildingCollisions.Instance.Ignore(enable);

    /// <summary>Sets the callback for a new piece in hand.</summary>
    public static void BindBuildingStart(Action<FurnitureItem>? onBuildingStart) => Builder.onBuildingStart = onBuildingStart;

    /// <summary>Sets the callback that gets the id of a tapped piece.</summary>
    public static void BindBuildingSelect(Action<string?>? onBuildingSelect) => Builder.onBuildingSelect = onBuildingSelect;

    /// <summary>Sets the callback that gets the piece that replaced the selected one.</summary>
    public static void BindBuildingUpdate(Func<FurnitureItem, bool>? onBuildingUpdate) =>
        Builder.onBuildingUpdate = onBuildingUpdate;

    /// <summary>Sets the callback for a placed piece: (piece, direction, cell, id). Its answer true continues a run.</summary>
    public static void BindPlaceBuild(Func<FurnitureItem, int, int, string?, bool>? onPlaced) =>
        BuilderHelper.Instance?.onFurniturePlaced = onPlaced;

    /// <summary>Sets the callback that gets the id of the selected piece when that is deleted.</summary>
    public static void BindBuildingDelete(Action<string?>? onBuildingDelete) => Builder.onBuildingDelete = onBuildingDelete;

    /// <summary>Sets the callback for a committed move: (id, direction, cell).</summary>
    public static void BindBuildingModify(Action<string?, int, int>? onBuildingModify) =>
        Builder.onFurnitureModify = onBuildingModify;

    /// <summary>Sets the callback for a new piece that has loaded and has its colour.</summary>
    public static void BindBuildingLoadModel(Action? onBuildingLoaded) => Builder.onBuildingLoaded = onBuildingLoaded;

    /// <summary>Sets the callback that gets the position of the piece in hand after each tap.</summary>
    public static void BindFurnitureMoveCallBack(Action<float, float, float>? onBuildingMove) =>
        Builder.notifyPosSet = onBuildingMove;

    /// <summary>Sets the callback for a grid that has been bound.</summary>
    public static void BindPlaceMngerInited(Action? onPlaceMngerInited) => Builder.onPlaceMngerInited = onPlaceMngerInited;

    /// <summary>Loads a new piece of the folder "homebuild" and takes it in hand.</summary>
    public static void CreateFurnitureItem(string furnitureName, int layer) => Builder.BuildingFurniture(furnitureName, layer);

    /// <summary>Loads a piece of a saved layout, records it and reports it as placed.</summary>
    public static void CreateFurByConfig(string furnitureName, int layer, string? id, int dir, int index) =>
        Builder.BuildFromConfig(furnitureName, layer, id, dir, index);

    /// <summary>Commits the piece that is being created, if it may stand there; with debugModel, regardless.</summary>
    public static void PlaceFurniture(bool debugModel = false) => Builder.CompleteFurniture(debugModel);

    /// <summary>Releases the piece that is being created.</summary>
    public static void CancelBuilding() => Builder.CancelBuilding();

    /// <summary>Turns the piece in hand clockwise.</summary>
    public static void RotateFurniture() => Builder.RotateFurniture();

    /// <summary>Gives a piece a facing and puts it on a cell, without recording it there.</summary>
    public static void LocFurnitureItem(FurnitureItem furnitureItem, int dir, int index) =>
        Builder.LocFurniture(furnitureItem, dir, index);

    /// <summary>Records a loaded piece on the grid and among the placed pieces.</summary>
    public static void AddPlaceItem(FurnitureItem furnitureItem) => Builder.PlaceBuildItem(furnitureItem);

    /// <summary>The centre of a cell of the bound grid.</summary>
    public static void GetBuildingPos(int index, out float x, out float y, out float z) =>
        Split(Builder.Grid.GetIndexPos(index), out x, out y, out z);

    /// <summary>Selects and highlights a placed piece.</summary>
    public static void SelectFurniture(FurnitureItem? furnitureItem) => Builder.SelectFurniture(furnitureItem);

    /// <summary>Gives the selected piece its normal look and forgets it.</summary>
    public static void RecoverSelectBuilding() => Builder.RecoverSelectFurniture();

    /// <summary>Commits the moved selected piece if it may stand there, and says whether it did.</summary>
    public static bool ModifySelectFurniture() => Builder.PlaceSelectFurniture();

    /// <summary>Replaces the selected piece by another model, on a cell and with a facing.</summary>
    public static void UpdateFurnitureItem(string furnitureName, int layer, int index, int dir) =>
        Builder.UpdateSelectFurniture(furnitureName, layer, index, dir);

    /// <summary>Whether a piece may be upgraded, and the cell and facing for its replacement.</summary>
    public static void CanBuildUpdate(FurnitureItem furnitureItem, out bool canUpdate, out int index, out int dir) =>
        Builder.CanBuildUpdate(furnitureItem, out canUpdate, out index, out dir);

    /// <summary>Whether a piece is selected that may be deleted: a floor must be alone on its cell.</summary>
    public static bool CanDeleteSelectBuilding() => Builder.CanDeleteSelectBuilding();

    /// <summary>Deletes the selected piece and reports it.</summary>
    public static void DeleteSelectBuilding() => Builder.DeleteSelectBuilding();

    /// <summary>Deletes a piece without reporting it.</summary>
    public static void DeleteBuilding(FurnitureItem? furnitureItem) => Builder.DeleteFurnitureItem(furnitureItem);

    /// <summary>Shows or hides what a piece shows while it works.</summary>
    public static void InitBench(FurnitureItem furnitureItem, bool isWorking) => furnitureItem.InitBench(isWorking);

    /// <summary>Shows a piece's plant of an index, from 0, while num is above 0.</summary>
    public static void SetPlantCount(FurnitureItem furnitureItem, int index, int num) => furnitureItem.SetPlantCount(index, num);

    /// <summary>Shows a piece's pumpkin of an index, from 0, while num is above 0.</summary>
    public static void SetPumkinCount(FurnitureItem furnitureItem, int index, int num) =>
        furnitureItem.SetPumkinCount(index, num);

    /// <summary>Shows a piece's corn of an index, from 0, while num is above 0.</summary>
    public static void SetCornCount(FurnitureItem furnitureItem, int index, int num) => furnitureItem.SetCornCount(index, num);

    /// <summary>Shows only the drying stage num, from 0, of a piece.</summary>
    public static void InitAirdryer(FurnitureItem furnitureItem, int tid, int num) => furnitureItem.InitAirdryer(tid, num);

    /// <summary>Sets the opening and closing sounds of all doors.</summary>
    public static void SetDoorSound(string? openDoor, string? closeDoor) => DoorController.SetSound(openDoor, closeDoor);

    /// <summary>Does nothing.</summary>
    public static void UpdateBuilding() { }
}
