using System.Collections;
using Engine.Physics;

namespace Game.Test;

/// <summary>Finds what lies within a sphere by making it a trigger for two physics steps.</summary>
public sealed class TestTriggerRadius : Component
{
    public SphereCollider collider = null!;
    public Action? onCheckDone;

    private int fixCount;
    private float nextTime;

    public bool isChecking { get; private set; }

    public List<Collider> targets { get; } = [];

    public void StartCheck(Vector3 pos, float radius)
    {
        Enabled = isChecking = true;
        Transform.Position = pos;
        collider.Radius = radius;
        collider.IsTrigger = true;
        targets.Clear();
        fixCount = 0;
    }

    public void FinishCheck()
    {
        ProbeLog.Write($"finish {targets.Count}");
        Enabled = collider.IsTrigger = isChecking = false;
        onCheckDone?.Invoke();
    }

    /// <summary>True when the next check is due, which is every 0.1 to 0.3 seconds between checks.</summary>
    public bool CheckPeriod(float deltaTime)
    {
        if (isChecking || (nextTime -= deltaTime) > 0f) return false;
        nextTime = Global.RandomRange(0.1f, 0.3f);
        return true;
    }

    /// <summary>A routine that finishes the check after one physics step.</summary>
    public IEnumerator CheckStart()
    {
        yield return Wait.PhysicsStep;
        FinishCheck();
    }

    protected override void OnTriggerEnter(Collider other) => targets.Add(other);

    protected override void OnPhysicsStep()
    {
        if (isChecking && ++fixCount == 2) FinishCheck();
    }
}
