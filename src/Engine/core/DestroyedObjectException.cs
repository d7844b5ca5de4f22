namespace Engine.Core;

/// <summary>Thrown by a member of an object whose destruction has taken effect.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} has been destroyed. Check IsAlive before using it, or drop the reference.");
