using Engine.Rendering;

namespace Game;

/// <summary>One collectible part of a piece of furniture.</summary>
public sealed class PartInfo
{
    private readonly SceneObject? obj;
    private readonly Renderer? render;
    private readonly Material? cachedMat;
    private readonly Texture? mainTex;
    private readonly bool exhibition;

    public PartInfo(SceneObject? obj, bool exhibition)
    {
        (this.obj, this.exhibition) = (obj, exhibition);
        render = obj?.GetComponent<Renderer>();
        cachedMat = render?.Material;
        mainTex = cachedMat?.MainTexture;
    }

    /// <summary>A part that has not been collected is hidden, or in an exhibition grey.</summary>
    public void Show(bool active)
    {
        if (exhibition) render?.SharedMaterial = active ? cachedMat : BuilderHelper.Instance?.collectGray;
        obj?.SetActive(active || exhibition);
    }

    /// <summary>Highlights it in an exhibition, or with recover gives it its own look.</summary>
    public void ShowInteractive(bool recover)
    {
        if (!exhibition) return;
        render?.SharedMaterial = recover ? cachedMat : BuilderHelper.Instance?.collectMat;
        if (!recover) render?.Material.MainTexture = mainTex;
        obj?.SetActive(true);
    }
}
