using Engine.Rendering;

namespace FrameWork;

/// <summary>Commands for trying out the <see cref="Replacement"/> on the same object.</summary>
public sealed class ReplaceHelper : Component
{
    public EReplacePart id;

    /// <summary>A template.</summary>
    public SceneObject? newPart;

    public SkinnedMeshRenderer? ski;

    private Replacement Model =>
        GetComponent<Replacement>() ?? throw new InvalidOperationException($"{Name} has no Replacement.");

    /// <summary>Replaces the part by a new instance of the template.</summary>
    public void Modify() => Model.Replace((int)id, newPart?.Instantiate());

    /// <summary>Restores the part, and destroys what replaced it.</summary>
    public void Clear()
    {
        Model.ClearBones();
        var replaced = Model.ReplaceToDefault((int)id);
        if (SceneObject.IsDormant) replaced?.DestroyNow();
        else replaced?.Destroy();
    }

    /// <summary>Binds the renderer to the model's bones.</summary>
    public void Replace() => Model.ReplaceBones(ski);
}
