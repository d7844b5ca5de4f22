using Engine.Canvas;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.UI;

/// <summary>An arrow on the top canvas from one UI element to another, with a hand that slides along it.</summary>
public sealed class GuideArrow : Component
{
    /// <summary>The ends of the arrow that <see cref="TestPlayAnim"/> shows.</summary>
    public Component? StartPos, EndPos;

    /// <summary>The line: a raw image, anchored at the canvas's centre, whose material repeats a picture along it.</summary>
    public RectTransform? dirArrow;

    public Image? handImg;

    /// <summary>The seconds of the hand's slide, and of its fade after it.</summary>
    public float moveTime = 2f, fadeTime = 1f;

    /// <summary>Canvas units by which both ends of the line are pulled in.</summary>
    public float arrowOffset;

    /// <summary>Canvas units to one repetition of the picture.</summary>
    public float arrowTiling = 1f;

    /// <summary>The hand's world offset from the line.</summary>
    public Vector3 handOffset;

    private TweenHandle? seq;

    /// <param name="isTop">Whether the two elements are on the top canvas.</param>
    public void ShowGuideArrow(Component? start, Component? end, float lineWidth = 40f, bool isTop = false)
    {
        if (dirArrow is null || Global.Instance is not { } global) return;
        if (start.OrNull()?.Transform is not RectTransform from || end.OrNull()?.Transform is not RectTransform to) return;

        PlaceLine(dirArrow, InCanvas(from), InCanvas(to), lineWidth);
        PlayArrowAnim(UnderTopCamera(from), UnderTopCamera(to));
        SceneObject.SetActive(true);

        Vector2 InCanvas(Transform element) =>
            isTop ? global.GetPosInTopUiCanvas(element.Position) : global.GetPosInUiCanvas(element.Position);

        Vector3 UnderTopCamera(Transform element)
        {
            var camera = isTop ? global.TopUiCamera : global.UiCamera;
            var onScreen = camera?.WorldToScreenPoint(element.Position) ?? element.Position;
            return global.TopUiCamera?.ScreenToWorldPoint(onScreen) ?? onScreen;
        }
    }

    public void HideGuideArrow()
    {
        seq?.Kill();
        seq = null;
        SceneObject.SetActive(false);
    }

    public void TestPlayAnim() => ShowGuideArrow(StartPos, EndPos);

    private void PlaceLine(RectTransform line, Vector2 from, Vector2 to, float width)
    {
        float angle = float.Atan2(to.Y - from.Y, to.X - from.X);
        if (arrowOffset > 0f)
        {
            var inset = arrowOffset * new Vector2(float.Cos(angle), float.Sin(angle));
            (from, to) = (from + inset, to - inset);
        }

        float length = Vector2.Distance(from, to);
        line.SizeDelta = new(length, width);
        line.Pivot = new(0f, 0.5f);
        line.AnchoredPosition = from;
        line.Rotation = Quaternion.Euler(0f, 0f, angle * Maths.RadToDeg);
        line.GetComponent<RawImage>()?.Material?.SetTextureScale(PropertyId.MainTexture, new(-length / arrowTiling, 1f));
    }

    private void PlayArrowAnim(Vector3 startPos, Vector3 endPos)
    {
        if (handImg is null) return;
        seq?.Kill();

        // Each loop goes back to what the hand is like now.
        handImg.Transform.Position = startPos + handOffset;
        handImg.Color = Color.White;
        seq = Tweening.Sequence()
            .Append(handImg.Transform.TweenPosition(endPos + handOffset, moveTime))
            .Append(handImg.TweenAlpha(0f, fadeTime))
            .SetLoops(-1);
    }
}
