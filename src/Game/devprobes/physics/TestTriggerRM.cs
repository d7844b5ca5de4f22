namespace Game.Test;

/// <summary>Keeps several sphere checks going, each at one of some places picked at random.</summary>
public sealed class TestTriggerRM : Component
{
    public TestTriggerRadius[] triggers = [];
    public Transform[] poss = [];

    /// <summary>The radius for each place.</summary>
    public float[] rs = [];

    public void DoTrigger(TestTriggerRadius trigger)
    {
        int place = Global.RandomRange(0, poss.Length);
        trigger.StartCheck(poss[place].Position, rs[place]);
    }

    protected override void OnUpdate()
    {
        foreach (var trigger in triggers)
            if (trigger.CheckPeriod(Clock.DeltaTime)) DoTrigger(trigger);
    }
}
