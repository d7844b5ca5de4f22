namespace Engine.Canvas;

/// <summary>The scripts pass these by number.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Gives its object the size that the object's text, image or layout group wants.</summary>
public class ContentSizeFitter : LayoutController
{
    [Authored]
    public FitMode HorizontalFit { get; set => SetLayoutValue(ref field, value); }

    [Authored]
    public FitMode VerticalFit { get; set => SetLayoutValue(ref field, value); }

    protected internal override void Arrange(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained) return;
        var sizes = Layout.SizesOf(RectTransform, axis);
        RectTransform.SetSize(axis, fit == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }
}
