using Engine.Canvas;

/// <summary>One icon of a <see cref="Game.RadarManager"/>.</summary>
public sealed class RadarItem : Component
{
    public RectTransform rectTrans = null!;
    public Image icon = null!;

    public void SetPos(Vector2 pos) => rectTrans.AnchoredPosition = pos;

    /// <summary>Swings the item round the player's icon by the camera's yaw, and points it along a map direction.</summary>
    public void SetDir(Vector2 dir, float yRot, RectTransform playerTrans)
    {
        rectTrans.RotateAround(playerTrans.Position, Vector3.Forward, yRot);
        rectTrans.LocalEulerAngles = Facing(dir, yRot);
    }

    /// <summary>The local Euler angles of an icon that is drawn pointing down.</summary>
    internal static Vector3 Facing(Vector2 dir, float yRot)
    {
        float turn = dir == Vector2.Zero ? 0f : float.Atan2(-dir.X, dir.Y) * Maths.RadToDeg;
        return new(0f, 0f, turn + yRot + 180f);
    }
}
