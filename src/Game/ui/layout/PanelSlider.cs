using Engine.Canvas;
using Engine.Tweens;

namespace FrameWork;

/// <summary>Slides a panel in or out by its own width, blocking input meanwhile.</summary>
public sealed class PanelSlider : UiComponent
{
    /// <summary>Whether the panel comes or goes, and which way it moves.</summary>
    public enum AniType { NONE, SHOW_MOVE_LEFT, SHOW_MOVE_RIGHT, HIDE_MOVE_LEFT, HIDE_MOVE_RIGHT }

    private const float Seconds = 0.5f;

    /// <summary>The move that Test plays.</summary>
    public AniType testType;

    private bool isMoving;

    /// <summary>Plays a move and then calls the handler; NONE does neither.</summary>
    public void Play(AniType aniType, Action? handler)
    {
        (float From, float To)? widths = aniType switch
        {
            AniType.SHOW_MOVE_LEFT => (1f, 0f),
            AniType.SHOW_MOVE_RIGHT => (-1f, 0f),
            AniType.HIDE_MOVE_LEFT => (0f, -1f),
            AniType.HIDE_MOVE_RIGHT => (0f, 1f),
            _ => null,
        };
        if (widths is not var (from, to)) return;

        var width = new Vector2(RectTransform.Rect.Width, 0f);
        RectTransform.AnchoredPosition = width * from;
        SetMoving(true);
        RectTransform.TweenAnchoredPosition(width * to, Seconds).SetEase(Ease.InQuart).OnComplete(() =>
        {
            SetMoving(false);
            handler?.Invoke();
        });
    }

    /// <summary>Plays the move of testType.</summary>
    public void Test() => Play(testType, null);

    // Its tween dies with it, and the input would stay blocked.
    protected override void OnDestroyed()
    {
        if (isMoving) SetMoving(false);
    }

    private void SetMoving(bool moving)
    {
        isMoving = moving;
        Global.Instance?.UiTopMask.OrNull()?.SetActive(moving);
    }
}
