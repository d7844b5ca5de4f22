using Engine.Animation;

namespace Game.Test;

/// <summary>Tries queued clips.</summary>
public sealed class TestAniQue : Component
{
    public AnimationPlayer ani = null!;
    public string ani1 = "", ani2 = "", ani3 = "";

    private float timeleft;
    private bool playQueue;

    public void Que1() => ani.PlayQueued(ani1);

    /// <summary>Plays the first clip, then the second, and the third ten seconds from now.</summary>
    public void Que2()
    {
        ani.CrossFade(ani1, 0f);
        ani.PlayQueued(ani2);
        (timeleft, playQueue) = (10f, true);
    }

    public void CrossTo() => ani.CrossFade(ani3, 0.3f);

    protected override void OnUpdate()
    {
        if (!playQueue || (timeleft -= Clock.DeltaTime) > 0f) return;
        playQueue = false;
        ani.CrossFade(ani3, 0.25f);
    }
}
