using Engine.Canvas;

namespace Game.UI;

/// <summary>The toast bar. A new toast cuts the one on show short, and replaces any that was waiting.</summary>
public sealed class ViewPopBar : Component
{
    [Authored] internal Text _text = null!;
    [Authored] internal Image? _image;
    [Authored] internal CanvasGroup _canvasGroup = null!;

    /// <summary>The seconds of the fade in and of the fade out, both part of a toast's duration.</summary>
    [Authored] internal float _showTime, _hideTime;

    private PopBarContent? _curContent, _nextContent;
    private Action? _doneCb;

    public void Show(string? conText, float duration) => Queue(new(conText, duration, Done));

    /// <param name="doneCb">Runs once, when a toast ends with none waiting. It replaces an earlier one.</param>
    public void Show(string? conText, string? contentSprite, float duration, Action? doneCb)
    {
        Queue(new(conText, contentSprite, duration, Done));
        _doneCb = doneCb;
    }

    protected override void OnEnabled() => _canvasGroup.Alpha = 0f;

    protected override void OnDisabled() => _canvasGroup.OrNull()?.Alpha = 0f;

    protected override void OnUpdate()
    {
        if (_curContent is not { IsDone: false }) return;
        _curContent.Update();
        _canvasGroup.OrNull()?.Alpha = AlphaOf(_curContent);
    }

    private float AlphaOf(PopBarContent toast)
    {
        if (toast.IsDone) return 0f;
        float age = toast.Duration - toast.LifeTime;
        if (_showTime > 0f && age <= _showTime) return age / _showTime;
        return toast.LifeTime < _hideTime ? toast.LifeTime / _hideTime : 1f;
    }

    private void Queue(PopBarContent content)
    {
        if (_curContent is { IsDone: false })
        {
            _curContent.Stop(_hideTime);
            _nextContent = content;
        }
        else SetNewContent(content);
    }

    private void SetNewContent(PopBarContent content)
    {
        _curContent = content;
        SetDisplayContent(content.ContentTxt, content.ContentSprite);
        content.Start();
    }

    private void SetDisplayContent(string? txt, string? spriteName = null)
    {
        _text.Value = txt ?? "";
        bool hasIcon = !string.IsNullOrEmpty(spriteName);
        _image?.SceneObject.SetActive(hasIcon);
        if (hasIcon) _image?.Show(Images.Shared(spriteName), nativeSize: true);
    }

    private void Done()
    {
        if (_nextContent is { } next)
        {
            _nextContent = null;
            SetNewContent(next);
            return;
        }

        // Cleared first, because it may show a toast with a callback of its own.
        var done = _doneCb;
        _doneCb = null;
        done?.Invoke();
    }
}
