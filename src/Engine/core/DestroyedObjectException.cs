namespace Engine.Core;

public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} has been destroyed. Check IsAlive before using it, or drop the reference.");
