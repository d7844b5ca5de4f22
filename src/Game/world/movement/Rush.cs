using Engine.Rendering;

namespace Game;

/// <summary>
/// The dash: a straight run over the terrain, through whatever is in the way. It is enabled only while it runs.
/// </summary>
public sealed class Rush : Component
{
    /// <summary>Called after every step.</summary>
    public Action? onPosSet;

    private float speed, moveDist, dist;
    private Vector3 dir, targetPos;
    private Action? done;
    private SkillCircleSelector? dashSelector;

    // Tells the area's use by this dash from a later one, after the whole pool was released.
    private int dashLoan;

    public Transform Trans => Transform;

    private SkillCircleSelector? Area => dashSelector.OrNull() is { } area && area.Loan == dashLoan ? area : null;

    /// <summary>Moves the model straight to a point, stopping its own radius short.</summary>
    /// <returns>False when it is already there; <paramref name="done"/> has then been called.</returns>
    public bool Play(Vector3 targetPos, float selfRadius, float speed, Action? done)
    {
        this.targetPos = targetPos;
        var way = (targetPos - Transform.Position).Flat;
        (dist, dir) = (way.Length() - selfRadius, way.Normalized);
        if (dist <= 0f)
        {
            done?.Invoke();
            return false;
        }
        (this.speed, this.done, moveDist, Enabled) = (speed, done, 0f, true);
        return true;
    }

    /// <summary>Carries a circle along until the dash ends, which reports each attackable that it sweeps over.</summary>
    public void AttachDash(float dashRadius, Action<int, string?>? dashEnter)
    {
        TakeArea()?.FinishCheck();
        if (SkillSelectorManager.Instance?.GetCircleSelector() is not { } area) return;
        (dashSelector, dashLoan) = (area, area.Loan);
        area.SetCircle(dashRadius);
        area.StartCheck(true, Transform.Position, dashEnter);
    }

    /// <summary>Stops at once, without calling back.</summary>
    public void Cancel()
    {
        (Enabled, done) = (false, null);
        TakeArea()?.FinishCheck();
    }

    protected override void OnWake() => Enabled = false;

    protected override void OnUpdate()
    {
        if (moveDist >= dist)
        {
            End();
            return;
        }
        float step = float.Min(speed * Clock.DeltaTime, dist - moveDist);
        moveDist += step;
        var position = Transform.Position + dir * step;
        position.Y = Terrain.Active?.SampleHeight(position) ?? position.Y;
        Transform.Position = position;
        Area?.Transform.Position = position;
        onPosSet?.Invoke();
    }

    protected override void OnDestroyed() => TakeArea()?.FinishCheck();

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Red;
        Gizmos.DrawSphere(targetPos, 0.2f);
    }

    private void End()
    {
        EngineLog.Trace(FormattableString.Invariant($"target= {targetPos},cur= {Transform.Position}"));

        // Both are taken first, because the callback may start the next dash.
        var (finished, area) = (done, TakeArea());
        (Enabled, done) = (false, null);
        try { finished?.Invoke(); }
        finally { area?.FinishCheck(); }
    }

    private SkillCircleSelector? TakeArea()
    {
        var area = Area;
        dashSelector = null;
        return area;
    }
}
