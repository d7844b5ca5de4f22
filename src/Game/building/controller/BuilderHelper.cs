using Engine.Input;
using Engine.Physics;

namespace Game;

/// <summary>
/// The building controller: it moves the piece in hand to taps, judges where it may stand, and records what is built.
/// </summary>
public sealed partial class BuilderHelper : SingleBehavior<BuilderHelper>
{
    /// <summary>
    /// A piece was committed or loaded from a layout: (piece, direction, cell, id). True continues a run of floors or walls.
    /// </summary>
    public Func<FurnitureItem, int, int, string?, bool>? onFurniturePlaced;

    /// <summary>A new piece is in hand, on its start cell.</summary>
    public Action<FurnitureItem>? onBuildingStart;

    /// <summary>A tap hit the piece of this id. Answer with SelectFurniture.</summary>
    public Action<string?>? onBuildingSelect;

    /// <summary>The selected piece, of this id, is being deleted.</summary>
    public Action<string?>? onBuildingDelete;

    /// <summary>This piece replaced the selected one. The answer is ignored.</summary>
    public Func<FurnitureItem, bool>? onBuildingUpdate;

    /// <summary>A moved piece was committed (id, direction, cell).</summary>
    public Action<string?, int, int>? onFurnitureModify;

    /// <summary>A tap moved the piece in hand to this world position.</summary>
    public Action<float, float, float>? notifyPosSet;

    /// <summary>A grid was bound.</summary>
    public Action? onPlaceMngerInited;

    /// <summary>A new piece is in hand and has its colour.</summary>
    public Action? onBuildingLoaded;

    private Collider? placeMgrCollider;
    private FurnitureItem? buildingFurniture, selectFurniture;
    private bool isBuilingCreate, isFurnitureMoving, isSelectBuilding = true;

    /// <summary>The controller, or nil.</summary>
    public static BuilderHelper? theInstance => Instance;

    /// <summary>The bound grid, or nil.</summary>
    public PlacementManager? placeMgr { get => field.OrNull(); private set; }

    internal PlacementManager Grid => placeMgr ?? throw new InvalidOperationException("No grid is bound. Call BuilderSet first.");

    private FurnitureItem? PieceInHand => isBuilingCreate ? buildingFurniture : selectFurniture;

    private static Transform? CameraTransform => Global.Instance?.MainCameraTrans;

    /// <summary>Binds a grid and sets its area lock; nil unbinds.</summary>
    public void SetBuilderHelper(PlacementManager? placeMgr, int lockX, int lockZ)
    {
        this.placeMgr = placeMgr;
        if (this.placeMgr is not { } grid) return;
        placeMgrCollider = grid.GetComponent<Collider>();
        grid.SetLockIndex(lockX, lockZ);
        onPlaceMngerInited?.Invoke();
    }

    /// <summary>Starts or stops listening to taps. Stopping cancels a piece that is being created.</summary>
    public void EnableBuilding(bool bEnable)
    {
        Gestures.Tapped -= OnFingerDown;
        if (bEnable) Gestures.Tapped += OnFingerDown;
        else CancelBuilding();
    }

    /// <summary>Turns the piece in hand clockwise.</summary>
    public void RotateFurniture()
    {
        PieceInHand?.RotateClockwise();
        DoBuildingCheck(PieceInHand);
    }

    /// <summary>Gives a piece a facing and puts it on a cell, without recording it there.</summary>
    public void LocFurniture(FurnitureItem fi, int dir, int index)
    {
        fi.Direction = dir;
        SetFurnitureIndex(fi, index);
    }

    /// <summary>
    /// Finds an unused cell around one, and puts the piece being created (type 1) or the selected one (2) there.
    /// </summary>
    public int SetFurIndexByLayer(int centerIndex, int type)
    {
        if (placeMgr is not { } grid) return centerIndex;
        int index = grid.NearestEmptyCell(centerIndex);
        grid.RecoverMatrix();
        if (type switch { 1 => buildingFurniture, 2 => selectFurniture, _ => null } is { } piece)
            MoveFurnitureByIndex(index, piece);
        return index;
    }

    /// <summary>A cell near the middle of the screen on which furniture of a layer may stand.</summary>
    public int GetDefaultBenchIndex(int layer)
    {
        int index = Grid.GetDefaultBenchIndex(CameraTransform, layer);
        Grid.RecoverMatrix();
        return index;
    }

    /// <summary>Forgets the selected, last and created piece without releasing any, ends moving and restores all looks.</summary>
    public void ClearCacheInfo()
    {
        ForgetSelection();
        lastFurniture = buildingFurniture = null;
        (isFurnitureMoving, isSelectBuilding, lastPosIndex) = (false, true, null);
        placeMgr?.RecoverMatrix();
        ClearPlaceCollider();
        RecoverSceneFurnitures();
    }

    protected override void OnQuit()
    {
        EnableBuilding(false);
        ReleaseSceneBuildngs();
    }

    private void OnFingerDown(Finger finger)
    {
        if (finger.IsOverUi || Global.MainCameraFor(nameof(BuilderHelper)) is not { } camera) return;
        var ray = camera.ScreenPointToRay(finger.Position);
        if (!isBuilingCreate && !isFurnitureMoving)
        {
            ReportPieceUnder(ray);
            return;
        }
        if (PieceInHand is not { } piece || placeMgr is not { } grid || placeMgrCollider.OrNull() is not { } ground) return;
        if (piece.IsWall && WallUnder(ray, piece) is { } standing)
        {
            // A wall's face stands above the ground behind it, where the ray would land: the tap means that wall's edge.
            piece.Direction = standing.Direction;
            MoveFurnitureByIndex(standing.PosIndex, piece);
            var at = piece.GetPos(false);
            notifyPosSet?.Invoke(at.X, at.Y, at.Z);
            return;
        }
        if (!ground.Raycast(ray, out var hit, PlacementManager.RayLength) || !grid.CellIsUnlock(hit.Point)) return;
        if (isBuilingCreate)
        {
            if (piece.IsFloor && grid.GetCellLayer(hit.Point) > 0) return;
            grid.RecoverMatrix();
        }
        MoveFurniture(hit.Point, piece);
    }

    /// <summary>
    /// The built wall that a ray meets first, other than the piece in hand. A wall whose looks have been lowered, so that the
    /// floor behind it shows, is tapped through.
    /// </summary>
    private FurnitureItem? WallUnder(Ray ray, FurnitureItem inHand)
    {
        if (!PhysicsQueries.Raycast(ray, out var hit, PlacementManager.RayLength, 1 << Const.LAYER_BUILDER_WALL)) return null;
        if (!hit.Collider.TryGetComponent<BuilderCollider>(out var collider) || collider.info is not FurnitureInfo info) return null;
        if (info == inHand.TheInfo || info.renders is [{ Transform.LocalScale.Y: < 1f }, ..]) return null;
        return sceneBuildings.Find(built => built.TheInfo == info && built.IsWall);
    }

    private void ReportPieceUnder(Ray ray)
    {
        int mask = isSelectBuilding ? Const.LAYER_BUILDER_BASIC_COLLIDER_MASK : Const.LAYER_BUILDER_FURNITURE_COLLIDER_MASK;
        if (!PhysicsQueries.Raycast(ray, out var hit, PlacementManager.RayLength, mask)) return;
        if (hit.Collider.TryGetComponent<BuilderCollider>(out var piece)) onBuildingSelect?.Invoke(piece.info?.id);
    }

    private void MoveFurniture(Vector3 hitPos, FurnitureItem piece)
    {
        int index = Grid.GetPosIndex(hitPos);
        if (piece.IsWall) piece.Direction = (int)Grid.GetTargetWallDir(index, hitPos);
        MoveFurnitureByIndex(index, piece);
        var position = piece.GetPos(false);
        notifyPosSet?.Invoke(position.X, position.Y, position.Z);
    }

    private void MoveFurnitureByIndex(int index, FurnitureItem piece)
    {
        SetFurnitureIndex(piece, index);
        DoBuildingCheck(piece);
    }

    private void SetFurnitureIndex(FurnitureItem piece, int index)
    {
        piece.PosIndex = index;
        piece.SetPosAligned(Grid.GetIndexPos(index));
    }
}
