using Engine.Physics;

// Set-up operations, for the packer and for tools. A running game calls none of them.
public sealed partial class Dismemberment
{
    internal const string LimbRootName = "Limb";

    private const int HeadCut = 0, HatCut = 1, DefaultStrengths = 5;

    /// <summary>Head, hat, left upper arm, forearm and thigh, then the same on the right.</summary>
    [NotAuthored]
    public string[] defaultCutName = ["Cut_H", "Cut_K", "Cut_LB", "Cut_LB2", "Cut_LT", "Cut_RB", "Cut_RB2", "Cut_RT"];

    public int BoomParamsNum { get => boomParam.Count; set => boomParam = Resized(boomParam, value); }

    /// <summary>Makes the default cut points. Their regions are left for the designer to set.</summary>
    public void InitDefaultParam()
    {
        boomParam.Clear();
        LimbRoot = Transform.Find(LimbRootName) ?? SceneObject.Create<Transform>(LimbRootName, Transform).Transform;
        foreach (var (index, name) in defaultCutName.Index())
        {
            if (Utils.FindRecursive(Transform, name) is { } piece) boomParam.Add(DefaultCutPoint(index, piece.SceneObject));
            else EngineLog.Error("Cant Find : " + name);
        }
    }

    /// <summary>Takes the joint of the piece's first direct child that has one.</summary>
    public static void SetDismemberChildJoint(BoomParams boomParam)
    {
        foreach (var child in boomParam.targetObj.Transform.Children)
        {
            if (!child.TryGetComponent(out CharacterJoint? joint)) continue;
            boomParam.mainJoint = joint;
            return;
        }
    }

    private static BoomParams DefaultCutPoint(int index, SceneObject piece)
    {
        if (index > HatCut) piece.GetComponent<Collider>()?.DestroyNow();
        var cut = new BoomParams
        {
            targetObj = piece,
            collider = piece.GetComponent<Collider>() ?? AddDefaultCollider(index, piece),
            rigidbody = piece.GetComponent<RigidBody>() ?? piece.AddComponent<RigidBody>(body => body.IsKinematic = true),
            particles = index == HatCut ? [] : DefaultEffects(piece.Transform),
            forceParams = [.. Enumerable.Range(0, DefaultStrengths).Select(_ => DefaultForce())],
        };
        if (index is 2 or 4 or 5 or 7) SetDismemberChildJoint(cut);
        return cut;
    }

    private static Collider AddDefaultCollider(int index, SceneObject piece)
    {
        if (index is HeadCut or HatCut)
            return piece.AddComponent<SphereCollider>(sphere => (sphere.Radius, sphere.Enabled) = (0.14f, false));
        var (centre, height) = index switch
        {
            3 or 6 => (-0.1f, 0.44f),
            4 or 7 => (0f, 0.55f),
            _ => (0f, 0.35f),
        };
        return piece.AddComponent<CapsuleCollider>(capsule =>
        {
            (capsule.Direction, capsule.Radius, capsule.Height) = (0, 0.06f, height);
            (capsule.Center, capsule.Enabled) = (new(centre, 0f, 0f), false);
        });
    }

    private static List<ParticleParms> DefaultEffects(Transform piece) =>
    [
        new() { ParticleName = "blood_head", particleRoot = piece, initEurler = new(0f, 90f, 0f) },
        new() { ParticleName = "blood_body", particleRoot = piece.Parent, initPos = new(-0.25f, 0f, 0f),
            initEurler = new(0f, -90f, 0f) },
    ];

    private static ForceParams DefaultForce() =>
        new() { drag = 0.1f, angleDrag = 0.1f, force = new(0f, 5f, 0f), torque = new(0f, 5f, 0f) };

    /// <summary>Grows or shrinks a list at its end. One that did not exist is made, and left empty.</summary>
    private static List<T> Resized<T>(List<T>? list, int count) where T : new()
    {
        count = int.Max(count, 0);
        if (list is null) return new(count);
        while (list.Count < count) list.Add(new());
        list.RemoveRange(count, list.Count - count);
        return list;
    }
}
