using Engine.Canvas;
using Engine.Rendering;

namespace FrameWork.Ui;

/// <summary>One graphic of a <see cref="BtnExtend"/> and its three looks.</summary>
[Authored]
public sealed class BtnTarget
{
    /// <summary>Swap changes the sprite of the target image; the others tint the target graphic.</summary>
    public enum Transtion { None, ColorTint, Swap }

    public Graphic? targetGraphic;
    public Transtion transtion;
    public Color initColor = Color.White, pressColor = Color.White, disableColor = Color.Grey;
    public UiSprite? normalSprite, pressSprite, disableSprite;
    public Image? targetImage;
    public bool setNativeSize = true;

    /// <summary>Takes the current look as the normal one.</summary>
    public void Init()
    {
        if (transtion == Transtion.Swap)
        {
            targetImage = targetGraphic as Image;
            normalSprite = targetImage?.Sprite;
        }
        else if (targetGraphic is not null) initColor = targetGraphic.Color;
    }

    public void OnNormal() => Show(normalSprite, initColor);

    public void OnPress() => Show(pressSprite, pressColor);

    public void OnDisable() => Show(disableSprite, disableColor);

    public void SetTargetImg(UiSprite? sp) => targetImage.OrNull()?.Show(sp, setNativeSize);

    private void Show(UiSprite? sprite, Color color)
    {
        if (transtion == Transtion.Swap) SetTargetImg(sprite);
        else targetGraphic.OrNull()?.Color = color;
    }
}
