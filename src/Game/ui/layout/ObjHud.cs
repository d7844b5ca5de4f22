namespace FrameWork;

/// <summary>Marks an object as the HUD of a world object.</summary>
public sealed class ObjHud : Component;
