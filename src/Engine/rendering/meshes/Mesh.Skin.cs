namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>The most bones that a skin may have: as many as common.glsl has room for.</summary>
    public const int MaxBones = 128;

    private BoneWeight[] boneWeights = [];
    private Matrix4x4[] bindPoses = [];
    private float[] boneReach = [];

    /// <summary>One for each vertex; empty without a skin.</summary>
    public ReadOnlySpan<BoneWeight> BoneWeights => boneWeights;

    /// <summary>For each bone, the matrix from the mesh's space into that bone's at rest.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses => bindPoses;

    public bool IsSkinned => boneWeights.Length > 0 && boneWeights.Length == vertices.Count;

    /// <summary>Every vertex follows its first bone alone, which is far cheaper to draw.</summary>
    internal bool HasRigidSkin { get; private set; }

    /// <summary>
    /// For each bone, the distance in its own space to the farthest vertex it moves; negative when it moves none.
    /// </summary>
    internal ReadOnlySpan<float> BoneReach => boneReach;

    /// <summary>Call it once the vertices are in place.</summary>
    public void SetSkin(ReadOnlySpan<BoneWeight> weights, ReadOnlySpan<Matrix4x4> poses)
    {
        if (weights.Length != vertices.Count)
            throw new ArgumentException($"{this} has {vertices.Count} vertices but was given {weights.Length} bone weights.");
        if (poses.Length > MaxBones) throw new ArgumentException($"{this} has {poses.Length} bones; the most is {MaxBones}.");

        boneReach = MeasureReach(weights, poses);
        boneWeights = weights.ToArray();
        bindPoses = poses.ToArray();
        HasRigidSkin = Array.TrueForAll(boneWeights, weight => weight.Weights.X > 0.999f);
        Touch();
    }

    private void ClearSkin() => (boneWeights, bindPoses, boneReach) = ([], [], []);

    private float[] MeasureReach(ReadOnlySpan<BoneWeight> weights, ReadOnlySpan<Matrix4x4> poses)
    {
        var reach = new float[poses.Length];
        Array.Fill(reach, -1f);
        for (int i = 0; i < weights.Length; i++)
        {
            for (int slot = 0; slot < 4; slot++)
            {
                if (weights[i].Weights[slot] <= 0f) continue;
                int bone = weights[i].BoneAt(slot);
                if (bone >= poses.Length)
                    throw new ArgumentException($"{this} has {poses.Length} bones but a vertex follows bone {bone}.");
                reach[bone] = float.Max(reach[bone], Vector3.Transform(vertices[i].Position, poses[bone]).Length());
            }
        }
        return reach;
    }
}
