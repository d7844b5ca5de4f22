namespace FrameWork;

/// <summary>Turns its object without end.</summary>
public sealed class UiRotateAni : Component
{
    /// <summary>Quarter turns per second.</summary>
    public float speed = 5f;

    /// <summary>The transform that turns.</summary>
    public Transform Trans => Transform;

    /// <summary>Puts it upright.</summary>
    public void Reset() => Trans.LocalRotation = Quaternion.Identity;

    protected override void OnUpdate() => Trans.Rotate(Vector3.Forward, speed * 90f * Clock.DeltaTime);
}
