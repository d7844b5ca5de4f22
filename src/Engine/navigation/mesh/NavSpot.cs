namespace Engine.Navigation;

/// <summary>A place on a <see cref="NavMesh"/>: an x and z, and the triangle that holds them.</summary>
internal readonly record struct NavSpot(int Triangle, Vector2 Point);
