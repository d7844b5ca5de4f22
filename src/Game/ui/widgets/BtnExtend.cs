/*
 * Passes a button's state on to its targets: the setter picks the normal or disabled look, and
 * pointer events pick pressed or normal while the cached flag is true.
 */
using Engine.Canvas;

namespace FrameWork.Ui;

/// <summary>Gives several graphics of a button their own normal, pressed and disabled looks.</summary>
public sealed class BtnExtend : Component, IPointerDownHandler, IPointerUpHandler
{
    public BtnTarget[] _btnTargets = [];
    public Button _button = null!;

    /// <summary>
    /// False until the setter or the first frame writes it, so earlier presses change no look.
    /// </summary>
    private bool isInteractable;

    public bool IsInteractable
    {
        get => isInteractable;
        set
        {
            _button.Interactable = isInteractable = value;
            foreach (var target in _btnTargets)
            {
                if (value) target.OnNormal();
                else target.OnDisable();
            }
        }
    }

    public BtnTarget[] GetBtnTargets() => _btnTargets;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isInteractable) Array.ForEach(_btnTargets, target => target.OnPress());
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // If the button is disabled while held, the release is ignored and the disabled look
        // stays.
        if (isInteractable) Array.ForEach(_btnTargets, target => target.OnNormal());
    }

    /// <summary>
    /// Replaces any value set earlier with the button's own state, and applies no look.
    /// </summary>
    protected override void OnFirstFrame() => isInteractable = _button.IsUsable;
}
