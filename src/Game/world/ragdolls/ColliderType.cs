/// <summary>The shape that a ragdoll's bone is given.</summary>
public enum ColliderType { BOX = 1, CAPSULE = 2, SPHERE = 3 }
