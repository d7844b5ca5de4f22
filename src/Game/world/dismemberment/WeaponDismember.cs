using System.Collections;
using Engine.Physics;

/// <summary>Drops a held weapon a moment after its owner has died, and puts it back in the hand.</summary>
public sealed class WeaponDismember : Component
{
    private const float MaxDelay = 0.8f;

    /// <summary>What the dropped weapon is moved under.</summary>
    public Transform? LimbRoot;

    public CapsuleCollider? collider;
    public RigidBody? rigidbody;

    // The holder and the pose under it. Under hidden bones the component may not have run yet, so they are saved on first need.
    private Transform? parentTrans;
    private LocalPose? pose;
    private Routine? drop;

    /// <summary>Lets it fall after the next physics step and a random delay.</summary>
    public void Do()
    {
        Prepare();
        drop?.Stop();
        drop = StartRoutine(DelayWeaponDismember());
    }

    /// <summary>Puts it back, and calls off a drop that is still to come.</summary>
    public void UnDo()
    {
        Prepare();
        drop?.Stop();
        RagdollManager.SetPhysical(collider, rigidbody, false);
        Transform.SetParent(parentTrans);
        pose!.Value.ApplyTo(Transform);
    }

    /// <summary>Set-up: gives it a collider and a body, and finds the model's root for loose pieces.</summary>
    public void WeaponSet()
    {
        collider = GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>(capsule =>
            (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction) = (new(-0.4f, 0f, 0f), 0.05f, 1f, 0));
        rigidbody = SceneObject.GetOrAddComponent<RigidBody>();

        var skeleton = Transform.Parent;
        while (skeleton is { Name: not "Bip001" }) skeleton = skeleton.Parent;
        if (skeleton?.Parent is { } model) LimbRoot = Utils.FindRecursive(model, Dismemberment.LimbRootName);
        pose = null;
        Prepare();
    }

    protected override void OnFirstFrame() => Prepare();

    private void Prepare()
    {
        if (pose is not null) return;
        RagdollManager.SetPhysical(collider, rigidbody, false);
        rigidbody?.UseGravity = true;
        (parentTrans, pose) = (Transform.Parent, LocalPose.Of(Transform));
    }

    private IEnumerator DelayWeaponDismember()
    {
        yield return Wait.PhysicsStep;
        yield return Wait.Seconds(Global.RandomRange(0f, MaxDelay));
        Transform.SetParent(LimbRoot);
        RagdollManager.SetPhysical(collider, rigidbody, true);
    }
}
