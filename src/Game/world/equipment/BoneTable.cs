using Engine.Rendering;

namespace Game;

/// <summary>Binds skins to a skeleton by the names of their bones.</summary>
internal static class BoneTable
{
    /// <summary>The active transforms of a skeleton by name; of two with one name, the first.</summary>
    public static Dictionary<string, Transform> Of(Transform? boneRoot)
    {
        Dictionary<string, Transform> table = [];
        foreach (var bone in boneRoot?.GetComponentsInChildren<Transform>() ?? []) table.TryAdd(bone.Name, bone);
        return table;
    }

    /// <summary>Gives a skin the table's namesakes of some bones. One that the table lacks stays unbound.</summary>
    public static void Bind(SkinnedMeshRenderer skin, Transform?[] bones, Transform? root, Dictionary<string, Transform> table)
    {
        var onBones = Array.ConvertAll(bones, bone => bone is null ? null : table.GetValueOrDefault(bone.Name));
        var onBoneRoot = Array.Find(onBones, bone => bone is not null && bone.Name == root?.Name);
        (skin.Bones, skin.RootBone) = (onBones, onBoneRoot);
    }
}
