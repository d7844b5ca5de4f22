namespace Game.UI;

/// <summary>Keeps an element upright, however its parent turns.</summary>
public sealed class FreezeRotation : Component
{
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
