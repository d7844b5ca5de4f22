using Engine.Physics;

namespace Game;

/// <summary>A skill area in the shape of a rectangle round its position.</summary>
public sealed class SkillRectSelector : SkillSelector
{
    [Authored]
    private BoxCollider _selectCollider = null!;

    /// <summary>Its box, whose height is the template's.</summary>
    public override Collider selectCollider => _selectCollider;

    /// <summary>Sizes it, with its length along a direction.</summary>
    public void SetRect(float width, float length, float dirx, float diry, float dirz)
    {
        SetSize(width, length);
        SetDir(new(dirx, diry, dirz));
    }

    /// <summary>Closes the area, delivers an instant check's result and gives the area back to the pool.</summary>
    public override void FinishCheck()
    {
        try { base.FinishCheck(); }
        finally { SkillSelectorManager.Instance?.FinishRectSelect(this); }
    }

    private void SetSize(float width, float length) => _selectCollider.Size = _selectCollider.Size with { X = width, Z = length };
}
