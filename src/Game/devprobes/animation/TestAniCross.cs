using Engine.Animation;

namespace Game.Test;

/// <summary>Plays one clip and fades into another before its end.</summary>
public sealed class TestAniCross : Component
{
    public AnimationPlayer anim = null!;
    public string ani1 = "", ani2 = "";

    /// <summary>The share of the first clip that is left when the fade starts, and the fade's seconds.</summary>
    public float fade = 0.25f;

    private float ani1Time, time;
    private bool isPlaying;

    public void Play()
    {
        (time, isPlaying) = (0f, true);
        anim.Play(ani1);
    }

    protected override void OnWake() => ani1Time = anim[ani1]?.Length ?? 0f;

    protected override void OnUpdate()
    {
        if (!isPlaying || (time += Clock.DeltaTime) < ani1Time * (1f - fade)) return;
        isPlaying = false;
        anim.CrossFade(ani2, fade);
    }
}
