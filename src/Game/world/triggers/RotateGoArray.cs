/// <summary>The parts of a turret that turn together.</summary>
public sealed class RotateGoArray : Component
{
    public Transform[] RotateGroup = [];

    /// <summary>Turns the parts, which are modelled lying on their backs, towards a point.</summary>
    internal void AimAt(Vector3 target)
    {
        float angle = Vector3.SignedAngle((target - Transform.Position).Flat, Vector3.Back, Vector3.Up);
        foreach (var part in RotateGroup) part.LocalEulerAngles = new(-90f, 0f, 180f - angle);
    }
}
