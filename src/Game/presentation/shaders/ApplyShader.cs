using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Binds the materials of a model or UI tree to the shaders that now go by the names of their own.</summary>
public sealed class ApplyShader : Component
{
    /// <returns>The component of a scene object, added when it has none; null for anything else.</returns>
    public static ApplyShader? CheckShader(EngineObject? o) => (o.OrNull() as SceneObject)?.GetOrAddComponent<ApplyShader>();

    public static void CheckShader(Material? m)
    {
        if (m is { IsAlive: true } && Shader.Find(m.Shader.Name) is { } shader && shader != m.Shader) m.Shader = shader;
    }

    public static void ResetShader(SceneObject go)
    {
        var ofRenderers = go.GetComponentsInChildren<Renderer>(includeInactive: true).SelectMany(part => part.SharedMaterials);
        var ofGraphics = go.GetComponentsInChildren<Graphic>(includeInactive: true).Select(graphic => graphic.Material);
        foreach (var material in ofRenderers.Concat(ofGraphics).Distinct()) CheckShader(material);
    }

    /// <summary>Binds them now, in place of waiting for its first frame.</summary>
    public void Start() => ResetShader(SceneObject);

    protected override void OnFirstFrame() => Start();
}
