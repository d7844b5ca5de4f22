using Engine.Rendering;

/// <summary>Authored templates and textures that scripts and widgets clone or show by index.</summary>
public sealed class TemplateResMgr : SingleBehavior<TemplateResMgr>
{
    /// <summary>The template of the common icon.</summary>
    public SceneObject? commonIconRes;

    /// <summary>Widget templates, each with a <see cref="CommonRes"/> on its root.</summary>
    public SceneObject?[] commonResList = [];

    public Texture?[] buildInTextures = [];
}
