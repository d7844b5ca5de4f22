using Engine.Physics;

namespace Game;

/// <summary>A skill area in the shape of a circle or a fan.</summary>
public sealed class SkillCircleSelector : SkillSelector
{
    private const float CentreRadius = 0.1f;

    [Authored]
    private SphereCollider _selectCollider = null!;

    private bool isFan;
    private float angle;

    /// <summary>Its sphere.</summary>
    public override Collider selectCollider => _selectCollider;

    /// <summary>The radius of the circle or the fan.</summary>
    public float Radius { get => _selectCollider.Radius; set => _selectCollider.Radius = value; }

    /// <summary>Makes it a full circle.</summary>
    public void SetCircle(float radius) => (isFan, Radius) = (false, radius);

    /// <summary>Makes it a fan with a full opening angle in degrees; radius and direction stay.</summary>
    public void BeFan(float angle) => (isFan, this.angle) = (true, angle);

    /// <summary>Makes it a fan with a full opening angle in degrees, facing a direction.</summary>
    public void SetFan(float radis, float angle, float dirx, float diry, float dirz)
    {
        BeFan(angle);
        Radius = radis;
        SetDir(new(dirx, diry, dirz));
    }

    /// <summary>Closes the area, delivers an instant check's result and gives the area back to the pool.</summary>
    public override void FinishCheck()
    {
        try { base.FinishCheck(); }
        finally { SkillSelectorManager.Instance?.FinishCircelSelect(this); }
    }

    protected override bool IsCheckeeSelectable(Checkee checkee)
    {
        var way = (checkee.Transform.Position - Transform.Position).Flat;
        return !isFan || way.LengthSquared() < CentreRadius * CentreRadius || new Fan(Transform.Forward, angle).Covers(way);
    }
}
