using System.Collections;

/// <summary>Switches its object off some seconds of game time after each time it is switched on.</summary>
public sealed class ParticleLife : Component
{
    public float _particleTime;

    protected override void OnEnabled()
    {
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        yield return Wait.Seconds(_particleTime);
        SetDisable();
    }

    private void SetDisable() => SceneObject.SetActive(false);
}
