using Engine.Canvas;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Shows a shared sprite by name; a name that is not cached shows none.</summary>
    public static void ImgSetSprite(Component img, string? spriteRes, bool nativeSize) =>
        Cast<Image>(img).Show(Images.Shared(spriteRes), nativeSize);

    /// <summary>As ImgSetSprite, and every active image below gets the sprite too.</summary>
    public static void ImgSetTalentLineSprite(Component img, string? spriteRes, bool nativeSize)
    {
        ImgSetSprite(img, spriteRes, nativeSize);
        foreach (var image in img.GetComponentsInChildren<Image>()) image.Sprite = Images.Shared(spriteRes);
    }

    /// <summary>Shows a sprite of a sprite table by name.</summary>
    public static void ImgSetSpriteByAtlas(Component img, UiAtlasComp comp, string? spriteRes, bool nativeSize) =>
        Cast<Image>(img).Show(Live(comp)[spriteRes], nativeSize);

    /// <summary>Tints an image grey or white.</summary>
    public static void ImgColorGray(Component img, bool gray) => Cast<Image>(img).Color = gray ? Color.Grey : Color.White;

    /// <summary>Sets an image's colour from 0xRRGGBBAA.</summary>
    public static void ImgSetColor(Component img, uint color) => Cast<Image>(img).Color = Utils.Parse_RGBA_Color(color);

    /// <summary>Sets an image's colour from 0xRRGGBB, opaque.</summary>
    public static void ImgSetRGBColor(Component img, uint color) => Cast<Image>(img).Color = Utils.Parse_RGB_Color(color);

    /// <summary>Sets an image's alpha.</summary>
    public static void ImgSetAlpha(Component img, float alpha) => SetAlpha(Cast<Image>(img), alpha);

    /// <summary>Sets the alpha of any image or text.</summary>
    public static void ZarvSetAlpha(Component zarv, float alpha) => SetAlpha(Cast<Graphic>(zarv), alpha);

    /// <summary>Sets a raw image's alpha.</summary>
    public static void RawImgSetAlpha(Component rawImg, float alpha) => SetAlpha(Cast<RawImage>(rawImg), alpha);

    /// <summary>Sets an image's fill amount, from 0 to 1; does nothing for anything else.</summary>
    public static void ImgSetAmount(Component? img, float v) => Tested<Image>(img)?.FillAmount = v;

    /// <summary>Draws an image with the shared grey material, or with the default one.</summary>
    public static void SetImageGrayShader(Component img, bool isGray) =>
        Cast<Image>(img).Material = isGray ? Live(CommonResMgr.Instance).GrayMaterial : null;

    /// <summary>Shows a built-in texture of the template resources, counted from 0; an index past the end does nothing.</summary>
    public static void RawImgSetImg(Component? img, int imgIndex)
    {
        if (Tested<RawImage>(img) is not { } image) return;
        var textures = Live(TemplateResMgr.Instance).buildInTextures;
        if (imgIndex < textures.Length) image.Texture = textures[imgIndex];
    }

    /// <summary>Loads a picture into a raw image, or clears it for nil. Returns the handle to pass in next time.</summary>
    public static void RawImgSetTexture(Component rawImg, ref TextureAsset? textureAsset, string? pic = null,
        Action? onImgSet = null, bool setNativeSize = false)
    {
        if (textureAsset is not null && textureAsset.res == pic) return;
        textureAsset?.Release();
        textureAsset = null;
        var image = Cast<RawImage>(rawImg);
        if (pic is null)
        {
            (image.Enabled, image.Texture) = (false, null);
            return;
        }

        textureAsset = new();
        textureAsset.Load(pic, texture =>
        {
            if (texture is null || !image.IsAlive) return;
            (image.Texture, image.Enabled) = (texture, true);
            if (setNativeSize) image.SetNativeSize();
            onImgSet?.Invoke();
        });
    }

    private static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
