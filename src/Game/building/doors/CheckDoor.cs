using Engine.Physics;

namespace Game;

/// <summary>Beside a character's collider: opens the doors of its own camp as it walks up to them.</summary>
public sealed class CheckDoor : Component
{
    public ObjInfo? CharInfo;

    public Transform cachedTrans => Transform;

    protected override void OnTriggerEnter(Collider other) => OwnDoor(other)?.OpenDoor(cachedTrans);

    protected override void OnTriggerExit(Collider other) => OwnDoor(other)?.CloseDoor();

    private DoorController? OwnDoor(Collider other) =>
        other.GetComponent<DoorController>() is { FurnitureInfo: { } info } door && info.camp == CharInfo?.camp ? door : null;
}
