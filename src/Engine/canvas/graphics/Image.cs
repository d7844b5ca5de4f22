using Engine.Rendering;

namespace Engine.Canvas;

public enum ImageType
{
    /// <summary>The whole sprite is stretched.</summary>
    Simple,

    /// <summary>The sprite's borders keep their size and its middle is stretched.</summary>
    Sliced,

    /// <summary>The sprite's borders keep their size and its middle is repeated.</summary>
    Tiled,

    /// <summary>A part is shown, by the fill amount.</summary>
    Filled,
}

public enum FillMethod { Linear, Radial }

/// <summary>The edge that a linear fill starts at, or that a radial fill's first ray points to.</summary>
public enum FillOrigin { Left, Top, Right, Bottom }

/// <summary>Shows a sprite, or its plain colour without one.</summary>
public partial class Image : Graphic, ILayoutElement
{
    // A sprite of this many pixels per unit has one pixel to a unit of the canvas; one of twice as many is twice as fine.
    private const float ReferencePixelsPerUnit = 100f;

    [Authored]
    public UiSprite? Sprite { get; set => SetContent(ref field, value); }

    /// <summary>Shown in place of the sprite while a widget is in some state.</summary>
    public UiSprite? OverrideSprite { get; set => SetLook(ref field, value); }

    [Authored]
    public ImageType Type { get; set => SetContent(ref field, value); } = ImageType.Sliced;

    /// <summary>True fits the sprite inside the rectangle, undistorted, rather than stretching it.</summary>
    [Authored]
    public bool PreserveAspect { get; set => SetLook(ref field, value); }

    /// <summary>How much of a filled image is shown, 0..1.</summary>
    [Authored]
    public float FillAmount { get; set => SetLook(ref field, float.IsNaN(value) ? 0f : Maths.Clamp01(value)); } = 1f;

    [Authored]
    public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    [Authored]
    public FillOrigin FillOrigin { get; set => SetLook(ref field, value); }

    [Authored]
    public bool FillClockwise { get; set => SetLook(ref field, value); } = true;

    public override Texture? MainTexture => ShownSprite?.Texture.OrNull();

    private UiSprite? ShownSprite => OverrideSprite.OrNull() ?? Sprite.OrNull();

    /// <summary>Gives it its sprite's size; nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite.OrNull() is { } sprite) RectTransform.SetFixedSize(sprite.Rect.Size * UnitsPerPixel(sprite));
    }

    public LayoutSizes GetLayoutSizes(int axis)
    {
        if (Sprite.OrNull() is not { } sprite) return LayoutSizes.None;
        float borders = sprite.Border[axis] + sprite.Border[axis + 2];
        float pixels = Type is ImageType.Sliced or ImageType.Tiled && borders > 0f ? borders : sprite.Rect.Size[axis];
        return new(0f, pixels * UnitsPerPixel(sprite), -1f);
    }

    private static float UnitsPerPixel(UiSprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit;
}
