using Engine.Tweens;

namespace Game;

/// <summary>
/// On a door's trigger volume: swings the leaf away from whoever opens it, and clears the doorway while it is open.
/// </summary>
public sealed class DoorController : Component
{
    /// <summary>The sounds of all doors.</summary>
    public static string? openSound, closeSound;

    /// <summary>The door's info, whose camp may open it.</summary>
    public ObjInfo? FurnitureInfo;

    /// <summary>Local Euler angles of the leaf: opened from behind, opened from the front, and closed.</summary>
    public Vector3 FrontRotate, BackRotate, CloseRotate;

    public Engine.Physics.Collider? doorCollider;

    /// <summary>The leaf.</summary>
    public Transform doorTrans = null!;

    /// <summary>Seconds of one swing.</summary>
    public float rotateTime = 2f;

    /// <summary>The object of the collider that blocks the doorway.</summary>
    public SceneObject? colliderObj;

    static DoorController() => Statics.OnReset(() => SetSound(null, null));

    public bool isOpen { get; private set; }

    public static void SetSound(string? openSound, string? closeSound) =>
        (DoorController.openSound, DoorController.closeSound) = (openSound, closeSound);

    /// <param name="trans">Who opens it.</param>
    public void OpenDoor(Transform trans)
    {
        if (isOpen) return;
        bool fromBehind = Vector3.Dot(Transform.Forward, Transform.Position - trans.Position) >= 0f;
        Swing(open: true, openSound, fromBehind ? FrontRotate : BackRotate);
    }

    public void CloseDoor()
    {
        if (isOpen) Swing(open: false, closeSound, CloseRotate);
    }

    public void SetColliderActive(bool active) => colliderObj.OrNull()?.SetActive(active);

    /// <summary>Shuts it at once and in silence, for the model's next use.</summary>
    internal void Shut()
    {
        Tweening.Kill(doorTrans);
        doorTrans.LocalEulerAngles = CloseRotate;
        isOpen = false;
    }

    private void Swing(bool open, string? sound, Vector3 angles)
    {
        isOpen = open;
        if (!string.IsNullOrEmpty(sound)) SoundAgent.Instance?.PlaySound3D(sound, loud: false, doorTrans);
        doorTrans.TweenLocalRotation(Quaternion.Euler(angles), rotateTime);
        SetColliderActive(!open);
    }
}
