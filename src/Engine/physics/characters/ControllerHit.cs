namespace Engine.Physics;

/// <summary>What a character controller ran into. The normal points out of the collider.</summary>
public readonly record struct ControllerHit(Collider Collider, Vector3 Point, Vector3 Normal);
