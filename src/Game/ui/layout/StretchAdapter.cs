using Engine.Canvas;

/// <summary>Undoes the inset of its canvas's content root, so that a backdrop covers the whole of a wide screen.</summary>
public sealed class StretchAdapter : Component
{
    // The inset changes when the window is resized, after this has first been laid out.
    protected override void OnFirstFrame() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var canvas = Transform.Parent?.GetComponentInParent<UiCanvas>();
        if (canvas is null || Transform is not RectTransform own) return;
        if (canvas.Transform.Children is not [RectTransform root, ..]) return;
        if (own.OffsetMin == -root.OffsetMin && own.OffsetMax == -root.OffsetMax) return;
        (own.OffsetMin, own.OffsetMax) = (-root.OffsetMin, -root.OffsetMax);
    }
}
