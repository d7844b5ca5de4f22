using Engine.Canvas;
using Engine.Tweens;

/// <summary>Folds a rect to a small size, and unfolds it to the height of its content.</summary>
public sealed class RectAnim : Component
{
    /// <summary>Seconds.</summary>
    public float animTime = 0.5f;

    /// <summary>The folded size, the largest size, and what is added to the content's height.</summary>
    public Vector2 minSize, maxSize, defaultSize;

    /// <summary>The rect that folds, its arrow, and the content.</summary>
    public RectTransform rect = null!, arrow = null!, viewPort = null!;

    /// <summary>The arrow's scale in either state.</summary>
    public Vector3 unfoldScale = Vector3.One, foldScale = new(-1f, 1f, 1f);

    private TweenHandle? tempTweener;
    private Vector2 tempMaxSize;

    public void Fold() => ResizeTo(minSize, foldScale);

    public void UnFold() => ResizeTo(GetMaxSize(), unfoldScale);

    /// <summary>Takes the unfolded size at once.</summary>
    public void ForceSetSize() => rect.SizeDelta = GetMaxSize();

    /// <summary>The unfolded size. Its width is 0 before the component's first frame.</summary>
    public Vector2 GetMaxSize()
    {
        Layout.RebuildNow(viewPort);
        tempMaxSize.Y = float.Min(defaultSize.Y + viewPort.Rect.Height, maxSize.Y);
        return tempMaxSize;
    }

    protected override void OnFirstFrame() => tempMaxSize = maxSize;

    private void ResizeTo(Vector2 size, Vector3 arrowScale)
    {
        tempTweener?.Kill();
        tempTweener = rect.TweenSizeDelta(size, animTime);
        arrow.LocalScale = arrowScale;
    }
}
