using Engine.Canvas;

namespace Game.UI;

/// <summary>Keeps a short text on one line of its own width; a long one wraps at a limit and grows downwards.</summary>
public sealed class TextSizeFitter : Component
{
    public int MaxWidth;
    public Text text = null!;
    public ContentSizeFitter sizeFitter = null!;

    /// <summary>The string that <see cref="Test"/> shows.</summary>
    public string testStr = "";

    public void SetTextSize()
    {
        var rect = text.RectTransform;
        Layout.RebuildNow(rect);
        bool wraps = text.PreferredWidth > MaxWidth;
        if (wraps) rect.SizeDelta = rect.SizeDelta with { X = MaxWidth };
        sizeFitter.HorizontalFit = wraps ? FitMode.Unconstrained : FitMode.PreferredSize;
        sizeFitter.VerticalFit = wraps ? FitMode.PreferredSize : FitMode.Unconstrained;
        Layout.RebuildNow(rect);
    }

    public void Test()
    {
        text.Value = testStr;
        SetTextSize();
    }
}
