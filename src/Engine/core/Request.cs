namespace Engine.Core;

/// <summary>Work that finishes in a later frame. Poll it, or yield it from a routine.</summary>
public abstract class Request
{
    /// <summary>True once it has ended, well or badly.</summary>
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;
}
