using Engine.Canvas;
using Engine.Rendering;

namespace ZarvExtend.MatEffect;

/// <summary>Switches the material of every graphic that was on or below its object when it woke, as for a grey look.</summary>
public sealed class ZarvMatEffect : Component
{
    [Authored] internal Material? _Mat;

    private List<Graphic> _zarvGraphic = [];

    /// <param name="change">False gives them the canvas's own material.</param>
    public void ChangeMat(bool change)
    {
        foreach (var graphic in _zarvGraphic) graphic.OrNull()?.Material = change ? _Mat : null;
    }

    protected override void OnWake() => _zarvGraphic = GetComponentsInChildren<Graphic>(includeInactive: true);
}
