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

    /// <summary>
    /// Why the placement rule refuses the piece in hand, and the id of the piece that is in its way, if one is; NONE when it
    /// may be placed where it is.
    /// </summary>
    public PlaceRefusal GetPlaceRefusal(out string? blockerId)
    {
        var refusal = Judge(PieceInHand, out var blocker);
        blockerId = blocker?.id;
        return refusal;
    }

    private bool CanPlaceFurniture(FurnitureItem? furniture) => Judge(furniture, out _) == PlaceRefusal.NONE;

    private PlaceRefusal Judge(FurnitureItem? furniture, out FurnitureInfo? blocker)
    {
        blocker = null;
        if (furniture is null) return PlaceRefusal.NO_PIECE;
        if (obstacleCollider > 0) return PlaceRefusal.OBSTACLE;
        if (furniture.TheInfo is not { } info)
        {
            Debugger.Log("Error:: Furniture Info is Null!!!!!!");
            return PlaceRefusal.NO_PIECE;
        }
        return info.furnitureType switch
        {
            FurnitureType.ground => Blocked(PlaceRefusal.FLOOR, colliderFurnitures.Find(IsFloor), out blocker),
            FurnitureType.furniture => FurnitureFits(furniture, info, out blocker),
            FurnitureType.wall => WallFits(furniture, out blocker),
            _ => PlaceRefusal.NO_PIECE,
        };
    }

    private static PlaceRefusal Blocked(PlaceRefusal refusal, FurnitureInfo? found, out FurnitureInfo? blocker)
    {
        blocker = found;
        return found is null ? PlaceRefusal.NONE : refusal;
    }

    // The first piece in the way decides, so that the player hears of the one that is there rather than of a floor too few.
    private PlaceRefusal FurnitureFits(FurnitureItem piece, FurnitureInfo info, out FurnitureInfo? blocker)
    {
        blocker = colliderFurnitures.Find(other => !IsFloor(other) || other.layer < piece.Layer);
        if (blocker is not null)
        {
            return blocker.furnitureType switch
            {
                FurnitureType.wall => PlaceRefusal.WALL,
                FurnitureType.furniture => PlaceRefusal.FURNITURE,
                _ => PlaceRefusal.LOW_FLOOR,
            };
        }
        if (piece.Layer != 0) return colliderFurnitures.Count >= info.furnitureSpace ? PlaceRefusal.NONE : PlaceRefusal.NO_FLOOR;
        return placeMgr?.FurnitureInBorder(piece) ?? false ? PlaceRefusal.NONE : PlaceRefusal.BORDER;
    }

    private PlaceRefusal WallFits(FurnitureItem wall, out FurnitureInfo? blocker)
    {
        blocker = colliderFurnitures.Find(other => other.furnitureType == FurnitureType.furniture || IsParallelWall(other));
        if (blocker is not null) return blocker.furnitureType == FurnitureType.wall ? PlaceRefusal.WALL : PlaceRefusal.FURNITURE;
        if (colliderFurnitures.Exists(other => IsFloor(other) && other.layer + 1 >= wall.Layer)) return PlaceRefusal.NONE;
        return colliderFurnitures.Exists(IsFloor) ? PlaceRefusal.LOW_FLOOR : PlaceRefusal.NO_FLOOR;

        bool IsParallelWall(FurnitureInfo other) =>
            other.furnitureType == FurnitureType.wall && int.IsEvenInteger((int)other.direction - wall.Direction);
    }

    private static bool IsFloor(FurnitureInfo piece) => piece.furnitureType == FurnitureType.ground;
}
