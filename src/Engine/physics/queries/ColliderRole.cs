namespace Engine.Physics;

[Flags]
internal enum ColliderRole
{
    /// <summary>Solid, and moved only by its transform.</summary>
    Scenery = 1,

    /// <summary>Solid, and moved by the simulation.</summary>
    Dynamic = 2,

    Trigger = 4,
    Solid = Scenery | Dynamic,
    Any = Solid | Trigger,
}
