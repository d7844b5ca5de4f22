using Engine.Rendering;

namespace Game;

public partial class FurnitureInfo
{
    private static readonly PropertyId ColorID = PropertyId.Color, MainTexID = PropertyId.MainTexture;

    /// <summary>The renderers that show the building looks.</summary>
    public Renderer?[] renders = [];

    /// <summary>The collectible parts of furniture.</summary>
    public SceneObject?[] parts = [];

    /// <summary>Parts that have not been collected are grey instead of hidden.</summary>
    public bool exhibition;

    private readonly List<PartInfo> partInfos = [];

    // By index of renders. Only furniture has materials of its own; floors and walls share those of their grade.
    private Material?[] templateMats = [], cachedMats = [];
    private Texture? cachedTexture;

    // The texture that shows is held until the next has arrived.
    private TextureAsset? shownTexture, awaitedTexture;

    /// <summary>Not placed: green if canPlaced, else red. Placed: its normal look if canPlaced, else grey.</summary>
    public void SetState(bool isPlaced, bool canPlaced)
    {
        if (BuilderHelper.Instance is not { } looks) return;
        for (int i = 0; i < renders.Length; i++)
        {
            renders[i].OrNull()?.SharedMaterial = (isPlaced, canPlaced) switch
            {
                (false, true) => looks.buildingGreen,
                (false, false) => looks.buildingRed,
                (true, false) => looks.grayMat,
                _ when furnitureType == FurnitureType.furniture => OwnMaterial(i),
                _ => looks.buildMat.ElementAtOrDefault(int.Clamp(layer - 1, 0, 2)),
            };
        }
    }

    /// <summary>Tints furniture 0xRRGGBB.</summary>
    public void SetColor(uint color)
    {
        foreach (var material in cachedMats) material?.SetColor(ColorID, Utils.Parse_RGB_Color(color));
    }

    /// <summary>Gives furniture a texture of the folder "textures" once that has loaded; nil gives it back its own.</summary>
    public void SetTexture(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            ShowTexture(cachedTexture);
            ReleaseTextures();
            return;
        }
        awaitedTexture?.Release();
        awaitedTexture = new();
        awaitedTexture.Load(textureName, OnTextureLoaded);
    }

    /// <summary>Shows this many of its parts as collected.</summary>
    public void ShowMaxPart(int maxIndex)
    {
        for (int i = 0; i < partInfos.Count; i++) partInfos[i].Show(i < maxIndex);
    }

    /// <summary>Highlights an exhibited part, from 0, or with recover gives it its own look.</summary>
    public void SetInteractivePart(int index, bool recover) => partInfos.ElementAtOrDefault(index)?.ShowInteractive(recover);

    protected override void OnDestroyed() => ReleaseTextures();

    private Material? OwnMaterial(int index) => cachedMats.ElementAtOrDefault(index) ?? templateMats.ElementAtOrDefault(index);

    private void CacheLooks()
    {
        templateMats = [.. renders.Select(renderer => renderer?.SharedMaterial)];
        if (furnitureType != FurnitureType.furniture) return;
        cachedMats = [.. renders.Select(renderer => renderer?.Material)];
        cachedTexture = cachedMats.FirstOrDefault(material => material is not null)?.GetTexture(MainTexID);
        partInfos.AddRange(parts.Select(part => new PartInfo(part, exhibition)));
    }

    private void RestoreLooks()
    {
        ReleaseTextures();
        for (int i = 0; i < templateMats.Length; i++)
        {
            renders.ElementAtOrDefault(i).OrNull()?.SharedMaterial = OwnMaterial(i);
            if (cachedMats.ElementAtOrDefault(i) is not { } own) continue;
            own.SetColor(ColorID, templateMats[i]?.Color ?? Color.White);
            own.SetTexture(MainTexID, templateMats[i]?.MainTexture);
        }
    }

    private void ShowTexture(Texture? texture)
    {
        foreach (var material in cachedMats) material?.SetTexture(MainTexID, texture);
    }

    private void OnTextureLoaded(Texture? texture)
    {
        ShowTexture(texture);
        shownTexture?.Release();
        (shownTexture, awaitedTexture) = (awaitedTexture, null);
    }

    private void ReleaseTextures()
    {
        shownTexture?.Release();
        awaitedTexture?.Release();
        shownTexture = awaitedTexture = null;
    }
}
