namespace Game;

/// <summary>One built piece: a floor, a wall or furniture. Until its model has arrived, its operations do nothing.</summary>
public sealed partial class FurnitureItem(string res, int layer) : Prop
{
    private const float HalfCell = Const.CELL_SIZE / 2f;

    /// <summary>The name of its model.</summary>
    public string res { get; } = res;

    /// <summary>The model's FurnitureInfo, or nil.</summary>
    public FurnitureInfo? TheInfo { get => field.OrNull(); private set; }

    /// <summary>O_BUILD.</summary>
    public override ObjType objType => ObjType.O_BUILD;

    /// <summary>FURNITURE.</summary>
    public override EntityType EntType => EntityType.FURNITURE;

    /// <summary>The model's FurnitureInfo, or nil.</summary>
    public override ObjInfo? info => TheInfo;

    /// <summary>Its cell. Setting it does not move the model.</summary>
    public int PosIndex { get; set; }

    /// <summary>A destroyed wall closes no room when it is recorded.</summary>
    public bool IsDestroy { get; set; }

    /// <summary>Whether it is of the furniture kind.</summary>
    public bool IsFurniture => TheInfo?.furnitureType == FurnitureType.furniture;

    /// <summary>Whether it is a floor.</summary>
    public bool IsFloor => TheInfo?.furnitureType == FurnitureType.ground;

    /// <summary>Whether it is a wall or a door.</summary>
    public bool IsWall => TheInfo?.furnitureType == FurnitureType.wall;

    /// <summary>The grade of a floor or wall; for furniture, the lowest grade of floor that it needs, 0 for none.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            TheInfo?.layer = value;
        }
    } = layer;

    /// <summary>Set while it is in hand: its builder collider is then a trigger.</summary>
    public bool IsBuilding { set => TheInfo?.SetBuilding(value); }

    /// <summary>Its facing, a FurnitureDirect. Setting it turns the model and shifts an oblong one onto whole cells.</summary>
    public int Direction { get => (int)(TheInfo?.direction ?? FurnitureDirect.UNDEFINED); set => SetFurnitureDir(value); }

    /// <summary>
    /// From the centre of its cell to that of its footprint: half a cell along each axis on which it spans an even number.
    /// </summary>
    private Vector3 AnchorOffset
    {
        get
        {
            if (TheInfo is not { } own) return Vector3.Zero;
            var (spanX, spanZ) = own.direction is FurnitureDirect.east or FurnitureDirect.west
                ? (own.cellWidth, own.cellHeight)
                : (own.cellHeight, own.cellWidth);
            return new(int.IsEvenInteger(spanX) ? HalfCell : 0f, 0f, int.IsEvenInteger(spanZ) ? HalfCell : 0f);
        }
    }

    /// <summary>Loads the model and then calls back.</summary>
    public override void Load(Action? done) => LoadModel(AssetType.HOME_BUILD, res, done);

    /// <summary>Gives the model up, and the effects on its mounts.</summary>
    public override void Release(bool reserve = true)
    {
        mountEffects.ReleaseAll();
        base.Release(reserve);
        TheInfo = null;
    }

    /// <summary>Turns it a quarter clockwise, unless it has no facing.</summary>
    public void RotateClockwise()
    {
        int next = (Direction + 1) % (int)FurnitureDirect.COUNT;
        if (CanRotateTo(next)) Direction = next;
    }

    /// <summary>Whether it has a facing; the new one plays no part.</summary>
    public bool CanRotateTo(int newDir) => Direction != (int)FurnitureDirect.UNDEFINED;

    /// <summary>Places it so that its anchor cell has this centre.</summary>
    public void SetPosAligned(Vector3 pos) => SetPos(pos + AnchorOffset);

    /// <summary>The centre of its anchor cell.</summary>
    public Vector3 GetPosAligned() => GetPos() - AnchorOffset;

    /// <summary>Sets IsDestroy. For either value a wall stops closing its room, until it is repaired.</summary>
    public void SetDestroy(bool destroy, bool refreshRoof)
    {
        IsDestroy = destroy;
        BuilderHelper.Instance?.BuildDestroy(this, refreshRoof);
    }

    /// <summary>Makes a wall close its room again. IsDestroy and the roofs stay as they are.</summary>
    public void Repair() => BuilderHelper.Instance?.RepairBuildItem(this);

    protected override void Wire(AssetModel model)
    {
        TheInfo = model.GetComponent<FurnitureInfo>();
        TheInfo?.layer = Layer;
        InfoRef();
        CheckGetActionSet(res);
    }

    private void SetFurnitureDir(int dir)
    {
        if (TheInfo is not { } own) return;
        own.direction = (FurnitureDirect)dir;
        SetRot(0f, dir * 90f - 90f, 0f);
        if (own.cellWidth == own.cellHeight) return;
        Translate(HalfCell * own.direction switch
        {
            FurnitureDirect.east => new(1f, 0f, -1f),
            FurnitureDirect.sourth => new(-1f, 0f, -1f),
            FurnitureDirect.west => new(-1f, 0f, 1f),
            FurnitureDirect.north => new(1f, 0f, 1f),
            _ => Vector3.Zero,
        });
    }
}
