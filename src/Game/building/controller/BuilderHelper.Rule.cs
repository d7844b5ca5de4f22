namespace Game;

// The placement rule. Only the piece in hand is a trigger, so the overlaps that are kept here are its own.
public sealed partial class BuilderHelper
{
    private readonly List<FurnitureInfo> colliderFurnitures = [];
    private int obstacleCollider;

    /// <summary>Whether an overlap has changed since the piece in hand was last coloured.</summary>
    public bool TriggerStateChanged { get; set; }

    /// <summary>How many colliders that are not pieces overlap the piece in hand; never below 0.</summary>
    public int ObstacleCollider { get => obstacleCollider; set => obstacleCollider = int.Max(value, 0); }

    /// <summary>Notes that a piece overlaps the piece in hand.</summary>
    public void AddColliderFurniture(FurnitureInfo fi)
    {
        if (!colliderFurnitures.Contains(fi)) colliderFurnitures.Add(fi);
    }

    /// <summary>Notes that a piece no longer overlaps the piece in hand.</summary>
    public void RemoveColliderFurniture(FurnitureInfo fi) => colliderFurnitures.Remove(fi);

    /// <summary>Forgets the overlapping pieces.</summary>
    public void ClearPlaceCollider() => colliderFurnitures.Clear();

    /// <summary>Forgets the overlapping obstacles.</summary>
    public void ClearBuildObstacle() => obstacleCollider = 0;

    protected override void OnUpdate()
    {
        if (!TriggerStateChanged) return;
        DoBuildingCheck(PieceInHand);
        TriggerStateChanged = false;
    }

    private void DoBuildingCheck(FurnitureItem? piece) => SetBuildingState(piece, isPlaced: false, CanPlaceFurniture(piece));

    private void PutDown(FurnitureItem piece)
    {
        LetGo(piece);
        SetBuildingState(piece, isPlaced: true, canPlaced: true);
    }

    private void LetGo(FurnitureItem piece)
    {
        ClearBuildObstacle();
        ClearPlaceCollider();
        piece.IsBuilding = false;
    }

    private bool CanPlaceFurniture(FurnitureItem? furniture)
    {
        if (furniture is null || obstacleCollider > 0) return false;
        if (furniture.TheInfo is not { } info)
        {
            Debugger.Log("Error:: Furniture Info is Null!!!!!!");
            return false;
        }
        return info.furnitureType switch
        {
            FurnitureType.ground => !colliderFurnitures.Exists(IsFloor),
            FurnitureType.furniture => FurnitureFits(furniture, info),
            FurnitureType.wall => WallFits(furniture),
            _ => false,
        };
    }

    private bool FurnitureFits(FurnitureItem piece, FurnitureInfo info) =>
        colliderFurnitures.TrueForAll(other => IsFloor(other) && other.layer >= piece.Layer)
        && (piece.Layer != 0 ? colliderFurnitures.Count >= info.furnitureSpace : placeMgr?.FurnitureInBorder(piece) ?? false);

    private bool WallFits(FurnitureItem wall)
    {
        return !colliderFurnitures.Exists(other => other.furnitureType == FurnitureType.furniture || IsParallelWall(other))
            && colliderFurnitures.Exists(other => IsFloor(other) && other.layer + 1 >= wall.Layer);

        bool IsParallelWall(FurnitureInfo other) =>
            other.furnitureType == FurnitureType.wall && int.IsEvenInteger((int)other.direction - wall.Direction);
    }

    private static bool IsFloor(FurnitureInfo piece) => piece.furnitureType == FurnitureType.ground;
}
