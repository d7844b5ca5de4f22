namespace Game;

/// <summary>A test aid that throws something at a target.</summary>
public sealed class ThrowableHelp : Component
{
    private const float Delay = 4f;

    public Transform target = null!;
    public float speed;
    public Throwable throwable = null!;

    /// <summary>Throws in four seconds.</summary>
    public void Test() => StartRoutine(Utils.DelayAction(Delay, () => throwable.Play(target.Position, speed), false));
}
