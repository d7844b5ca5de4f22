using Engine.Rendering;
using Game.Test;

namespace FrameWork;

/// <summary>Reports in which order the materials of a model are drawn.</summary>
public sealed class Helper : Component
{
    /// <summary>Logs the render queue of every material on and below its object.</summary>
    public void H1()
    {
        List<Renderer>? renderers = null;
        Utils.GetComponent(SceneObject, ref renderers);
        foreach (var material in renderers.SelectMany(renderer => renderer.SharedMaterials).OfType<Material>())
            ProbeLog.Write($"{material.Name} : {material.RenderQueue}");
    }
}
