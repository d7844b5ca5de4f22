using System.Diagnostics.CodeAnalysis;
using Engine.Input;

namespace Engine.Canvas;

/// <summary>One line of text that the player edits, with a caret, a selection and the clipboard.</summary>
public partial class InputField : Selectable, IDragHandler, IFocusHandler
{
    private const float BlinkSeconds = 1f, CaretWidth = 2f;

    /// <summary>
    /// Shows the text. It is slid sideways to keep the caret in view, so put it under a <see cref="RectMask"/>.
    /// </summary>
    public Text? Label;

    /// <summary>Seen while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The most chars that it holds; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>The colour of the box behind the selected text.</summary>
    public Color SelectionColor = new(0.35f, 0.6f, 1f, 0.4f);

    /// <summary>Raised with the new text, whoever changed it.</summary>
    public UiEvent<string> OnValueChanged = new();

    /// <summary>Raised with the text when the field loses the keyboard: by Enter, Escape or a press elsewhere.</summary>
    public UiEvent<string> OnEndEdit = new();

    private string text = "", textBeforeEdit = "";

    // The selection runs between the two; they are equal when there is none.
    private int caret, anchor;
    private float blinkStart, slide;
    private Image? marker;

    /// <summary>Its text, without line feeds or other control characters.</summary>
    [Authored, AllowNull]
    public string Value
    {
        get => text;
        set
        {
            string accepted = Accept(value ?? "", CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
            if (accepted != text) SetText(accepted, accepted.Length);
        }
    }

    public bool HasFocus => Focus.Current == this;

    private int SelectionStart => int.Min(caret, anchor);

    private int SelectionEnd => int.Max(caret, anchor);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.ClickCount > 1) SelectAll();
        else MoveCaretTo(pointer, extend: Keyboard.IsDown(Key.LeftShift) || Keyboard.IsDown(Key.RightShift));
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = pointer.ClickCount > 1;

    public virtual void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, extend: true);

    void IFocusHandler.OnFocusChanged(bool hasFocus)
    {
        bool wasEditing = isEditing;
        isEditing = hasFocus && IsUsable;
        if (isEditing) textBeforeEdit = text;
        else if (hasFocus) Focus.Current = null;
        else if (wasEditing) OnEndEdit.Invoke(text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Label is { IsAlive: true }) (Label.RichText, Label.Wrap) = (false, false);
        ShowText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        marker.OrNull()?.SceneObject.Destroy();
        marker = null;
        if (Label is { IsAlive: true }) SlideLabel(Label, 0f);
        if (HasFocus) Focus.Current = null;
    }

    protected override void OnLateUpdate()
    {
        if (HasFocus && !IsUsable) Focus.Current = null;
        if (Label is not { IsAlive: true }) return;
        if (HasFocus)
        {
            ShowCaret(Label);
            return;
        }
        marker.OrNull()?.Enabled = false;
        SlideLabel(Label, 0f);
    }

    private void MoveCaretTo(PointerEvent pointer, bool extend)
    {
        if (Label is { IsAlive: true } && Label.RectTransform.ScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            MoveCaret(int.Min(Label.IndexAt(point), text.Length), extend);
    }

    private void SetText(string value, int newCaret)
    {
        bool changed = Change(ref text, value);
        MoveCaret(newCaret, extend: false);
        if (!changed || !IsAwake) return;
        ShowText();
        OnValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        Label.OrNull()?.Value = text;
        Placeholder.OrNull()?.Enabled = text.Length == 0;
    }

    private void ShowCaret(Text label)
    {
        Rect from = label.CaretAt(SelectionStart), to = label.CaretAt(SelectionEnd), window = label.RectTransform.Rect;
        float x = (caret == SelectionStart ? from : to).X;
        float least = float.Min(window.XMax - CaretWidth - label.CaretAt(text.Length).X, 0f);
        SlideLabel(label, Maths.Clamp(float.Max(slide, least), window.X - x, window.XMax - CaretWidth - x));

        marker = marker.OrNull() ?? CreateMarker(label);
        marker.Enabled = caret != anchor || (Clock.UnscaledTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2f;
        marker.Color = caret != anchor ? SelectionColor : label.Color;
        marker.RectTransform.Place(Vector2.Zero, Vector2.Zero, from.Min - window.Min,
            new(float.Max(to.X - from.X, CaretWidth), from.Height));
    }

    private void SlideLabel(Text label, float to)
    {
        if (float.Abs(to - slide) < 0.01f) return;
        label.RectTransform.AnchoredPosition += new Vector2(to - slide, 0f);
        slide = to;
    }

    private static Image CreateMarker(Text label)
    {
        var image = SceneObject.Create<RectTransform>("Caret", label.Transform).AddComponent<Image>();
        image.RaycastTarget = false;
        image.RectTransform.Pivot = Vector2.Zero;
        return image;
    }
}
