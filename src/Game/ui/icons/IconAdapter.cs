/// <summary>Scales a picture of the standard size evenly so that it covers its parent.</summary>
public sealed class IconAdapter : IconScaler
{
    public Vector2 _standarSize = new(FrameWork.Ui.common.CommonIcon.StandardSize);

    protected override float ScaleFor(Vector2 parentSize) =>
        float.Max(parentSize.X / _standarSize.X, parentSize.Y / _standarSize.Y);
}
