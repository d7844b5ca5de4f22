namespace Game;

/// <summary>
/// On the model of a built piece: its kind, footprint and parts. An operation whose part is left out does nothing.
/// </summary>
public partial class FurnitureInfo : PropInfo
{
    /// <summary>Its kind.</summary>
    public FurnitureType furnitureType;

    /// <summary>Its facing; UNDEFINED in a template makes a piece that cannot be turned.</summary>
    public FurnitureDirect direction;

    /// <summary>Its footprint in cells: along x and z while it faces east or west, else the reverse.</summary>
    public int cellWidth = 1, cellHeight = 1;

    /// <summary>The collider for taps and for the placement rule.</summary>
    public BuilderCollider? builderCollider;

    /// <summary>The checkees through which it is used, each with its tag.</summary>
    public Checkee?[]? useable;

    /// <summary>Children that are shown according to its work or its crops.</summary>
    public SceneObject?[] inWorkingItems = [], pumkinItems = [], cornItems = [];

    /// <summary>A copy of its piece's layer.</summary>
    [NotAuthored] public int layer;

    private (FurnitureType Kind, FurnitureDirect Facing) authored;

    /// <summary>How many cells it covers.</summary>
    public int furnitureSpace => cellWidth * cellHeight;

    /// <summary>
    /// Makes it leave every selector, forgets the id and the owner, and leaves the model fit for its next piece.
    /// </summary>
    public override void Release()
    {
        if (IsAwake)
        {
            (furnitureType, direction) = authored;
            SetBuilding(false);
            ActiveCollider(true);
            RestoreLooks();
        }
        base.Release();
    }

    /// <summary>Tells the model whether its piece is in hand.</summary>
    public void SetBuilding(bool isBuilding)
    {
        builderCollider.OrNull()?.SetBuilding(isBuilding);
        OnBuilding(isBuilding);
    }

    /// <summary>Switches the builder collider.</summary>
    public void ActiveCollider(bool active) => builderCollider.OrNull()?.SetActive(active);

    /// <summary>Switches the useable checkees of a tag; below 0, all of them.</summary>
    public void SetCanUse(bool bUseable, int checkTag)
    {
        if (useable is null) Debugger.LogError("useable没有配置！！！！" + Name);
        foreach (var checkee in useable ?? [])
            if (checkTag < 0 || checkee?.checkTag == checkTag) checkee.OrNull()?.SetActive(bUseable);
    }

    /// <summary>The useable checkee of a tag, else the first, or nil.</summary>
    public Checkee? GetUseable(int checkTag) =>
        useable?.FirstOrDefault(checkee => checkee?.checkTag == checkTag) ?? useable?.FirstOrDefault();

    /// <summary>Shows or hides all working items.</summary>
    public void SetWorkState(bool isWorking)
    {
        foreach (var item in inWorkingItems) item.OrNull()?.SetActive(isWorking);
    }

    /// <summary>Shows only the working item num, from 0.</summary>
    public void SetAirdryerState(int tid, int num)
    {
        for (int i = 0; i < inWorkingItems.Length; i++) SetPlantState(i, i == num);
    }

    /// <summary>Shows or hides the working item of an index, from 0.</summary>
    public void SetPlantState(int index, bool isWorking) => Show(inWorkingItems, index, isWorking);

    /// <summary>Shows the working item of an index, from 0, while the count is above 0.</summary>
    public void SetPlantCount(int index, int count) => Show(inWorkingItems, index, count > 0);

    /// <summary>Shows the pumpkin of an index, from 0, while the count is above 0.</summary>
    public void SetPumkinCount(int index, int count) => Show(pumkinItems, index, count > 0);

    /// <summary>Shows the corn of an index, from 0, while the count is above 0.</summary>
    public void SetCornCount(int index, int count) => Show(cornItems, index, count > 0);

    protected virtual void OnBuilding(bool isBuilding) { }

    // A built piece's attackable checkee goes before its damageable one.
    protected override void ReleaseCheckees()
    {
        foreach (var checkee in useable ?? []) checkee?.Release();
        atkable?.Release();
        dmgable?.Release();
    }

    protected override void OnWake()
    {
        authored = (furnitureType, direction);
        CacheLooks();
    }

    private static void Show(SceneObject?[] items, int index, bool show) =>
        items.ElementAtOrDefault(index).OrNull()?.SetActive(show);
}
