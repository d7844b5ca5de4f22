namespace Engine.Scenes;

/// <summary>The hooks of <see cref="Component"/>, each named as its method is without the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Wake = 1 << 0,
    Enabled = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    ApplicationPause = 1 << 8,
    ApplicationQuit = 1 << 9,
    DrawGizmos = 1 << 10,
    ParentChanged = 1 << 11,
    ChildrenChanged = 1 << 12,
    LayerChanged = 1 << 13,
    TriggerEnter = 1 << 14,
    TriggerExit = 1 << 15,
    CollisionEnter = 1 << 16,
    CollisionExit = 1 << 17,
    ControllerHit = 1 << 18,
    FinalUpdate = 1 << 19,
}
