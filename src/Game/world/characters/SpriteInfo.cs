using Engine.Navigation;
using Engine.Physics;

namespace Game;

/// <summary>Names the parts of a character's model. An operation whose part is left out does nothing.</summary>
public sealed class SpriteInfo : ObjInfo
{
    /// <summary>Keeps the bone root inactive while the character lives; the skin follows the bones all the same.</summary>
    public bool hideBone = true;

    /// <summary>The root of the bone objects.</summary>
    public SceneObject? boneRoot;

    /// <summary>A figure for the model's author.</summary>
    public int boneCount, trisCount;

    /// <summary>The character controller.</summary>
    public CharacterController? cct;

    /// <summary>The navigation agent.</summary>
    public NavigationAgent? agent;

    /// <summary>What walks it along paths.</summary>
    public PathSeeker? follower;

    /// <summary>What wears its equipment.</summary>
    public EquipWear? equipWear;

    /// <summary>What cuts its limbs off.</summary>
    public Dismemberment? dismemberment;

    /// <summary>What makes it fall.</summary>
    public RagdollManager? ragdollManager;

    /// <summary>The weapons that it drops when it dies.</summary>
    public WeaponDismember[] weaponDismembers = [];

    /// <summary>A selector of what it can use or attack.</summary>
    public CheckSelector? useSelector, atkSelector;

    /// <summary>A checkee through which others attack or use it.</summary>
    public Checkee? atkable, useable;

    /// <summary>The minimap marker.</summary>
    public RadarController? radarCtrl;

    /// <summary>The mount points; their tags count from 0.</summary>
    public Transform?[] mounts = [];

    // The pool hands the model from one character to the next, so what its parts report goes to whoever owns it now.
    // Each is made once for the life of the model.
    internal Action OwnerPosSet => field ??= () => Owner?.OnPosSet();
    internal Action OwnerDirSet => field ??= () => Owner?.OnDirSet();
    internal Action<bool> OwnerFollowCompleted => field ??= succ => Owner?.OnFollowCompleted(succ);
    internal Action<float, float> OwnerMove => field ??= (x, z) => Owner?.SimpleMove(x, z);
    internal Action<Vector3> OwnerRagdollComplete => field ??= root => Owner?.OnRagdollComplete(root);

    private Sprite? Owner => objRef as Sprite;

    /// <summary>Makes it leave every selector, and readies the model for its next owner.</summary>
    public override void Release()
    {
        atkable?.Release();
        useable?.Release();
        Alive(true);
        base.Release();
    }

    /// <summary>The attackable checkee.</summary>
    public override Checkee? GetBody() => atkable;

    /// <summary>Switches the useable checkee.</summary>
    public void SetCanUse(bool b) => useable.OrNull()?.SetActive(b);

    /// <summary>Switches the attackable checkee.</summary>
    public void SetAtkable(bool b) => atkable.OrNull()?.SetActive(b);

    /// <summary>Enables or disables the controller and the agent.</summary>
    public void Alive(bool alivable)
    {
        cct.OrNull()?.Enabled = alivable;
        agent.OrNull()?.Enabled = alivable;
    }

    /// <summary>Activates or deactivates the bone root.</summary>
    public void ActiveBoneRoot(bool active) => boneRoot.OrNull()?.SetActive(active);
}
