using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A weapon's trail. It does nothing by itself: a driver calls <see cref="Sample"/> and <see cref="UpdateTrail"/>.
/// </summary>
public sealed class RibbonTrail : DynamicRenderer
{
    private readonly Ribbon ribbon = new();

    /// <summary>From the object to the ribbon's far edge, in the object's space.</summary>
    public Vector3 Span = Vector3.Up;

    /// <summary>How far it must move before another section is recorded.</summary>
    public float MinDistance = 0.05f;

    /// <summary>Evenly spaced from the newest section to the oldest.</summary>
    public Color[] Colors = [Color.White, Color.White with { A = 0f }];

    /// <summary>Seconds that a section lasts; 0 means no trail.</summary>
    public float LifeTime = 0.2f;

    /// <summary>What <see cref="LifeTime"/> moves towards.</summary>
    public float TargetLifeTime = 0.2f;

    /// <summary>Seconds of life time per second.</summary>
    public float TransitionSpeed = 1f;

    public int SectionCount => ribbon.SectionCount;

    public override Bounds Bounds => ribbon.Bounds;

    protected internal override bool HasGeometry => ribbon.SectionCount > 1;

    /// <summary>Lets the life time reach a target in <paramref name="fadeIn"/> seconds.</summary>
    public void StartTrail(float targetLifeTime, float fadeIn)
    {
        TargetLifeTime = targetLifeTime;
        if (LifeTime != targetLifeTime)
            TransitionSpeed = fadeIn > 0f ? float.Abs(targetLifeTime - LifeTime) / fadeIn : float.MaxValue;
        if (LifeTime <= 0f) LifeTime = 0.01f;
    }

    /// <summary>Removes the trail and sets both life times to 0.</summary>
    public void ClearTrail()
    {
        LifeTime = TargetLifeTime = 0f;
        ribbon.Clear();
    }

    /// <summary>Records a section where the object is now, if it has moved far enough.</summary>
    public void Sample(float timeStamp) =>
        ribbon.Add(Transform.Position, Transform.TransformVector(Span), timeStamp, MinDistance);

    /// <summary>Drops the sections that have outlived the life time, and moves that towards its target.</summary>
    public void UpdateTrail(float currentTime, float step)
    {
        ribbon.DropBefore(currentTime - LifeTime);
        LifeTime = Maths.MoveTowards(LifeTime, TargetLifeTime, step * TransitionSpeed);
    }

    protected internal override void BuildGeometry(Mesh mesh, Camera camera) => ribbon.Build(mesh, Colors);
}
