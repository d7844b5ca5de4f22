namespace Engine.Navigation;

/// <summary>At baking, gives the ground under a rectangle an area number, or takes it out of the mesh. Later ones win.</summary>
public sealed class NavArea : Component
{
    /// <summary>From 0, which all other ground has, to 31.</summary>
    public int Area;

    /// <summary>False takes the ground under it out of the mesh.</summary>
    public bool Walkable = true;

    /// <summary>Along its object's x and z, round its position.</summary>
    public Vector2 Size = Vector2.One;
}
