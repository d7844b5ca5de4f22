using Engine.Rendering;

namespace Game;

// The placed pieces and their looks.
public sealed partial class BuilderHelper
{
    /// <summary>The look of a selected piece, and of a piece in hand that may be placed.</summary>
    public Material? buildingGreen;

    /// <summary>The look of a piece in hand that may not be placed.</summary>
    public Material? buildingRed;

    /// <summary>The look of the pieces that the current mode does not work on.</summary>
    public Material? grayMat;

    /// <summary>A plain material that the content keeps here for scripts.</summary>
    public Material? defaultMat;

    /// <summary>The look of an exhibited part that has not been collected.</summary>
    public Material? collectGray;

    /// <summary>The look of the exhibited part that the player is dealing with.</summary>
    public Material? collectMat;

    /// <summary>The looks of floors and walls of grade 1, 2, and 3 or more.</summary>
    public Material?[] buildMat = [];

    private readonly List<FurnitureItem> sceneFurnitures = [], sceneBuildings = [];

    /// <summary>Records a loaded piece on the grid and among the placed pieces, once.</summary>
    public void PlaceBuildItem(FurnitureItem furnitureItem)
    {
        Unrecord(furnitureItem);
        placeMgr?.PlaceItem(furnitureItem);
        (furnitureItem.IsFurniture ? sceneFurnitures : sceneBuildings).Add(furnitureItem);
    }

    /// <summary>Makes taps pick floors and walls (true) or furniture (false), greys the others and drops the selection.</summary>
    public void RefreshSceneFurnitures(bool isBuilding)
    {
        isSelectBuilding = isBuilding;
        ForgetSelection();
        foreach (var piece in sceneFurnitures) SetBuildingState(piece, isPlaced: true, !isBuilding);
        foreach (var piece in sceneBuildings)
        {
            if (piece.TheInfo is null) Debugger.LogError("no TheInfo:" + piece.GetRootGameObj()?.Name);
            SetBuildingState(piece, isPlaced: true, isBuilding);
        }
    }

    /// <summary>Gives every placed piece its normal look.</summary>
    public void RecoverSceneFurnitures()
    {
        foreach (var piece in sceneFurnitures.Concat(sceneBuildings)) SetBuildingState(piece, isPlaced: true, canPlaced: true);
    }

    /// <summary>Switches the builder colliders of all placed pieces on or off.</summary>
    public void ActiveColliders(bool active)
    {
        foreach (var piece in sceneBuildings.Concat(sceneFurnitures)) piece.ActiveCollider(active);
    }

    /// <summary>Forgets all placed pieces. The scripts still have to release them.</summary>
    public void ReleaseSceneBuildngs()
    {
        sceneFurnitures.Clear();
        sceneBuildings.Clear();
    }

    private static void SetBuildingState(FurnitureItem? piece, bool isPlaced, bool canPlaced) =>
        piece?.TheInfo?.SetState(isPlaced, canPlaced);

    private void Unrecord(FurnitureItem piece)
    {
        placeMgr?.RemovePlaceItem(piece);
        if (!sceneFurnitures.Remove(piece)) sceneBuildings.Remove(piece);
    }
}
