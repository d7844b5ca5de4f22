namespace Game;

/// <summary>The info of a door, which blocks nobody while it is in hand.</summary>
public sealed class DoorFurniture : FurnitureInfo
{
    public DoorController? doorCtrl;

    public override void Release()
    {
        doorCtrl.OrNull()?.Shut();
        base.Release();
    }

    protected override void OnBuilding(bool isBuilding) => doorCtrl.OrNull()?.SetColliderActive(!isBuilding);
}
