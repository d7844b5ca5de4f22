using Engine.Canvas;

namespace FrameWork;

/// <summary>
/// An item's tip: as high as its texts, and placed beside the item where it fits. It is anchored at the canvas's centre.
/// </summary>
public sealed class UiAdapt : Component
{
    /// <summary>The name block at the top.</summary>
    public RectTransform nam = null!;

    /// <summary>The description, and the attributes below it.</summary>
    public Text des = null!, att = null!;

    /// <summary>The gap between the blocks.</summary>
    public int offset = 16;

    public float scale = 1f;
    public SceneObject? _starGroup;
    public int _starH = 34;

    public void Adapt(Transform? trans)
    {
        if (trans is not { IsAlive: true }) return;
        AdaptSize();
        AdaptPosition(trans);
    }

    public void AdaptSize()
    {
        if (Transform is not RectTransform panel) return;
        float head = (_starGroup is { IsAlive: true, ActiveSelf: true } ? _starH : 0) + nam.SizeDelta.Y;
        float body = head + des.PreferredHeight + 3 * offset;
        des.RectTransform.AnchoredPosition = new(0f, -(head + offset));
        att.RectTransform.AnchoredPosition = new(0f, -body);
        panel.SizeDelta = panel.SizeDelta with { Y = att.Value == "" ? body : body + att.PreferredHeight + offset };
    }

    public void AdaptPosition(Transform trans)
    {
        var panel = (RectTransform)Transform;
        var global = Global.Instance ?? throw new InvalidOperationException("A tip cannot be placed without the Global object.");
        var target = global.GetPosInUiCanvasAndCam(trans.Position, trans.GetComponentInParent<UiCanvas>(includeInactive: true)!);
        float gap = ((RectTransform)trans).Rect.Width / 2f * scale;
        panel.AnchoredPosition = Beside(target, gap, panel.Rect.Size * scale / 2f, global.CanvasSize / 2f);
    }

    /// <param name="half">Half the panel's size.</param>
    /// <param name="edge">The canvas's top right corner.</param>
    private static Vector2 Beside(Vector2 target, float gap, Vector2 half, Vector2 edge)
    {
        float left = target.X - half.X - gap, right = target.X + half.X + gap;
        if (target.Y + 2f * half.Y + gap > edge.Y) return new(target.X > 0f ? left : right, float.Min(target.Y, edge.Y - half.Y));
        if (target.X + half.X > edge.X) return new(left, target.Y);
        if (target.X - half.X < -edge.X) return new(right, target.Y);
        return new(target.X, target.Y + half.Y + gap);
    }
}
