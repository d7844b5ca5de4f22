using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>Shows a whole texture, or a window of it.</summary>
public class RawImage : Graphic
{
    [Authored]
    public Texture? Texture { get; set => SetLook(ref field, value); }

    /// <summary>The part of the texture that is shown, in fractions from its lower left.</summary>
    [Authored]
    public Rect UvRect { get; set => SetLook(ref field, value); } = new(0f, 0f, 1f, 1f);

    public override Texture? MainTexture => Texture.OrNull();

    /// <summary>Makes it one unit for each pixel that it shows; nothing without a texture.</summary>
    public void SetNativeSize()
    {
        if (MainTexture is { } texture)
            RectTransform.SetFixedSize(new Vector2(texture.Width, texture.Height) * Vector2.Abs(UvRect.Size));
    }

    protected override void PopulateMesh(UiMesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, UvRect);
}
