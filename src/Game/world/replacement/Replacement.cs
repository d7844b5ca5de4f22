using Engine.Rendering;
using Game;

namespace FrameWork;

/// <summary>Swaps the skinned parts of a model for others, which it binds to the model's skeleton by bone name.</summary>
public sealed class Replacement : Component
{
    public Transform boneRoot = null!;

    /// <summary>The model's own parts, by part id.</summary>
    public SceneObject?[] originals = [];

    private readonly Dictionary<int, ReplacePart> parts = [];
    private Dictionary<string, Transform>? bones;

    public Transform Trans => Transform;

    /// <summary>
    /// Shows an object in place of a part. One that replaced it earlier stays bound, and can no longer be taken back.
    /// </summary>
    public void Replace(int partId, SceneObject? replace)
    {
        if (replace is null)
        {
            Debugger.LogError("use null gameobj to replace");
            return;
        }
        if (replace.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is not { } skin)
        {
            Debugger.LogError($"{replace.Name} has no skinned mesh to replace a part with");
            return;
        }
        var part = parts[partId] = new(originals.ElementAtOrDefault(partId), replace, skin, skin.RootBone, skin.Bones);
        ReplaceBones(skin);
        part.origin?.SetActive(false);
        Utils.SetParentIndentical(replace.Transform, skin.RootBone);
    }

    /// <summary>Shows the model's own part again.</summary>
    /// <returns>The object that replaced it, for the caller to destroy; null when none did.</returns>
    public SceneObject? ReplaceToDefault(int partId)
    {
        if (!parts.Remove(partId, out var part)) return null;
        (part.rep_render.Bones, part.rep_render.RootBone) = (part.rep_bones, part.rep_root);
        part.origin?.SetActive(true);
        return part.replace;
    }

    /// <summary>Binds a renderer to the model's bones. One that the model lacks stays unbound.</summary>
    public void ReplaceBones(SkinnedMeshRenderer? render)
    {
        if (render is not null) BoneTable.Bind(render, render.Bones, render.RootBone, bones ??= BoneTable.Of(boneRoot));
    }

    /// <summary>Makes the next operation look the bones up afresh.</summary>
    public void ClearBones() => bones = null;

    /// <summary>A replaced part, and how the replacing renderer was bound before.</summary>
    private sealed record ReplacePart(
        SceneObject? origin, SceneObject replace, SkinnedMeshRenderer rep_render, Transform? rep_root, Transform?[] rep_bones);
}
