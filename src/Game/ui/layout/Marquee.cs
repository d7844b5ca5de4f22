using Engine.Canvas;
using Engine.Tweens;

namespace FrameWork;

/// <summary>Runs a line of text through its rect from right to left, and then hides. Both have their pivot on the left.</summary>
public sealed class Marquee : UiComponent
{
    /// <summary>The text that runs.</summary>
    public Text text = null!;

    /// <summary>Characters per second.</summary>
    public float speed = 20f;

    /// <summary>Shows the marquee and runs a line through it.</summary>
    public void DoMarquee(string txt)
    {
        SceneObject.SetActive(true);
        text.Transform.LocalPosition = new(RectTransform.SizeDelta.X, 0f, 0f);
        text.Value = txt;
        text.Transform.TweenLocalX(-Utils.GetTextLength(text.Value, text), text.Value.Length / speed)
            .OnComplete(() => this.OrNull()?.SceneObject.SetActive(false));
    }
}
