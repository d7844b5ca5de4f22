/// <summary>Scales a picture of any size evenly so that it fits into its parent.</summary>
public sealed class IconAdapter_new : IconScaler
{
    protected override float ScaleFor(Vector2 parentSize) =>
        float.Min(parentSize.X / RectTransform.Rect.Width, parentSize.Y / RectTransform.Rect.Height);
}
