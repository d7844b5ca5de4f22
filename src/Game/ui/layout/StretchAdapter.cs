using Engine.Canvas;

/// <summary>Undoes the inset of its canvas's content root, so that a backdrop covers the whole of a wide screen.</summary>
public sealed class StretchAdapter : Component
{
    protected override void OnFirstFrame()
    {
        var canvas = Transform.Parent?.GetComponentInParent<UiCanvas>();
        if (canvas is null || Transform is not RectTransform own) return;
        if (canvas.Transform.Children is not [RectTransform root, ..]) return;
        (own.OffsetMin, own.OffsetMax) = (-root.OffsetMin, -root.OffsetMax);
    }
}
