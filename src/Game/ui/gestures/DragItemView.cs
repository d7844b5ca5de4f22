using Engine.Canvas;
using Engine.Input;

/// <summary>Keeps images under the pointer while the first of them is enabled.</summary>
public sealed class DragItemView : Component
{
    /// <summary>The rect in whose space the images move.</summary>
    public RectTransform root = null!;

    public RectTransform rectTransform = null!;
    public Image itemImage = null!;

    /// <summary>Further images, each paired by index with the rect that moves while it is enabled.</summary>
    public Image?[] otherImages = [];

    public RectTransform?[] otherRectTransforms = [];

    private Vector2 screenPos;

    public void SetRectPos()
    {
        if (!root.ScreenToLocal(Pointers.Mouse.Position, Global.Instance?.TopUiCamera, out var point)) return;
        rectTransform.AnchoredPosition = screenPos = point;
        for (int i = 0; i < otherImages.Length; i++)
            if (otherImages[i] is { IsAlive: true, Enabled: true }) otherRectTransforms[i].OrNull()?.AnchoredPosition = screenPos;
    }

    protected override void OnUpdate()
    {
        if (itemImage.Enabled) SetRectPos();
    }
}
