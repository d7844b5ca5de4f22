namespace Game;

/// <summary>Knocks a character towards a target.</summary>
public sealed class BlowAwayHelp : Component
{
    public Transform target = null!;
    public float speed;
    public bool useBezier;
    public BlowAway blow = null!;

    public void Test() => blow.Play(target.Position, speed, useBezier);
}
