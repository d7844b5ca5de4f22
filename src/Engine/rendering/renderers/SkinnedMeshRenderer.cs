namespace Engine.Rendering;

/// <summary>Draws a mesh bent by bones, on the graphics device. The bones alone place it; they may be any transforms.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>One for each bind pose of the mesh.</summary>
    [Authored] public Transform?[] Bones { get; set => field = value ?? []; } = [];

    /// <summary>
    /// Stands in for every bone that is missing or destroyed. Without it, their vertices rest at the renderer's transform.
    /// </summary>
    [Authored] public Transform? RootBone { get; set; }

    /// <summary>Follows the bones, so it holds for a ragdoll as for a clip.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Mesh is not { IsSkinned: true } mesh) return (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            var reach = mesh.BoneReach;
            for (int i = 0; i < reach.Length; i++)
            {
                if (reach[i] < 0f) continue;
                var bone = BoneToWorld(i);
                float scale =
                    float.Sqrt(float.Max(bone.X.LengthSquared(), float.Max(bone.Y.LengthSquared(), bone.Z.LengthSquared())));
                var extent = new Vector3(reach[i] * scale);
                (min, max) = (Vector3.Min(min, bone.Translation - extent), Vector3.Max(max, bone.Translation + extent));
            }
            return Bounds.FromCorners(min, max);
        }
    }

    internal override bool HasContent => Mesh is { IsAlive: true, IndexCount: > 0 };

    internal override void Collect(DrawQueue queue)
    {
        var skinning = !Mesh!.IsSkinned
            ? ShaderFeatures.None
            : Mesh.HasRigidSkin ? ShaderFeatures.SkinRigid : ShaderFeatures.SkinBlended;
        queue.AddMesh(this, Mesh, Transform.LocalToWorld, (RootBone.OrNull() ?? Transform).Position, skinning);
    }

    /// <summary>From the mesh's space to the world, for the vertices of one bone.</summary>
    internal Matrix4x4 SkinMatrix(int bone) => Mesh!.BindPoses[bone] * BoneToWorld(bone);

    private Matrix4x4 BoneToWorld(int index)
    {
        if (((index < Bones.Length ? Bones[index].OrNull() : null) ?? RootBone.OrNull()) is { } bone) return bone.LocalToWorld;
        return Matrix4x4.Invert(Mesh!.BindPoses[index], out var rest) ? rest * Transform.LocalToWorld : Transform.LocalToWorld;
    }
}
