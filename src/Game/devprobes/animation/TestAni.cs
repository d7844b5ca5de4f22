using Engine.Animation;

namespace Game.Test;

/// <summary>Loops a clip by starting it again shortly before its end.</summary>
public sealed class TestAni : Component
{
    private const float Overlap = 0.3f;

    public AnimationPlayer anim = null!;
    public string ani1 = "", ani2 = "";

    private float ani1Time, ani2Time, totalTime, startTime, time;
    private bool isPlaying;

    public void Play()
    {
        (startTime, time, isPlaying) = (Clock.RealTime, 0f, true);
        anim.Play(ani1);
    }

    /// <summary>Logs the real time since <see cref="Play"/> beside the two clips' length.</summary>
    public void Stop()
    {
        ProbeLog.Write($"real {Clock.RealTime - startTime}");
        ProbeLog.Write($"cal {totalTime}");
    }

    protected override void OnWake()
    {
        (ani1Time, ani2Time) = (anim[ani1]?.Length ?? 0f, anim[ani2]?.Length ?? 0f);
        totalTime = ani1Time + ani2Time;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || (time += Clock.DeltaTime) < ani1Time - Overlap) return;
        time = 0f;
        ProbeLog.Write($"play {ani1}");
        if (anim.IsPlayingClip(ani1)) anim.Rewind(ani1);
        else anim.CrossFade(ani1, Overlap);
    }
}
