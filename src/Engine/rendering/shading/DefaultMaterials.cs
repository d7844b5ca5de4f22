namespace Engine.Rendering;

/// <summary>Shared materials for what has been given none. Copy one before changing it.</summary>
public static class DefaultMaterials
{
    private static readonly Dictionary<string, Material> made = [];

    static DefaultMaterials() => Statics.OnReset(made.Clear);

    public static Material Lit => Of("Lit");

    /// <summary>Unlit, blended and double-sided: vertex colour times texture.</summary>
    public static Material Particles => Of("Particles");

    /// <summary>Draws images and text alike.</summary>
    public static Material Ui => Of("UI");

    internal static Material Of(string shader) =>
        made.TryGetValue(shader, out var material) && material.IsAlive && material.Shader.IsAlive
            ? material
            : made[shader] = new(shader) { Name = shader };
}
