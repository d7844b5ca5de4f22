using System.Collections;

/// <summary>Jitters the main camera about its local position, one shake at a time.</summary>
public sealed class CameraShake : Component
{
    public const float DefaultDampStart = 0.75f;

    public CameraShakeParam? shakeParam;

    /// <summary>The preset that <see cref="TestShake"/> plays.</summary>
    public int param;

    private Transform? cameraTarget;
    private Routine? shakeCoroutine;

    public void Init(Transform target)
    {
        StopShake();
        cameraTarget = target;
    }

    public void Release()
    {
        StopShake();
        cameraTarget = null;
    }

    /// <summary>Leaves the camera where the last jitter put it.</summary>
    public void StopShake()
    {
        shakeCoroutine?.Stop();
        shakeCoroutine = null;
    }

    /// <summary>Starts a shake, unless one is running.</summary>
    /// <param name="delayTime">Seconds between two jitters.</param>
    /// <param name="dampStartPercentage">The share of the duration, 0..1, from which it fades.</param>
    public void Shake(float amplitudeX, float amplitudeY, float duration, float delayTime, float dampStartPercentage)
    {
        if (shakeCoroutine is { IsDone: false } || cameraTarget is not { IsAlive: true } camera) return;
        shakeCoroutine = StartRoutine(
            Jitter(camera, new(amplitudeX, amplitudeY), duration, delayTime, Maths.Clamp01(dampStartPercentage)));
    }

    /// <summary>Plays a preset; nothing when there is none of that index.</summary>
    public void ShakeByParam(int index)
    {
        if (shakeParam.OrNull()?.shakeParams.ElementAtOrDefault(index) is { } preset)
            Shake(preset.amplitudeX, preset.amplitudeY, preset.duration, preset.delayTime, preset.dampTime);
    }

    public void TestShake() => ShakeByParam(param);

    private static IEnumerator Jitter(Transform camera, Vector2 amplitude, float duration, float delayTime, float dampStart)
    {
        var origin = camera.LocalPosition;
        float elapsed = 0f, waited = 0f, damp = 1f;
        while (elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            if (waited < delayTime) waited += Clock.DeltaTime;
            else
            {
                waited = 0f;
                float share = elapsed / duration;
                if (share >= dampStart && share <= 1f) damp = 1f - share;
                camera.LocalPosition = origin + new Vector3(InsideUnitCircle() * amplitude * damp, 0f);
            }

            yield return null;
            if (!camera.IsAlive) yield break;
        }
        camera.LocalPosition = origin;
    }

    // Not the game's seeded source, whose draws must not depend on the frame rate.
    private static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = float.SinCos(Random.Shared.NextSingle() * float.Tau);
        return new Vector2(cos, sin) * float.Sqrt(Random.Shared.NextSingle());
    }
}
