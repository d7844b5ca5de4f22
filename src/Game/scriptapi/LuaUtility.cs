namespace Game;

/// <summary>The facade through which the scripts drive the game. Its operations are filed by topic in LuaUtility.*.cs.</summary>
public static partial class LuaUtility
{
    // The ways in which an operation reaches its target. One that only tests it says: if (Tested<T>(target) is { } live).

    /// <summary>The argument itself, which must be a live component of a kind.</summary>
    private static T Cast<T>(Component? target) where T : class =>
        Live(target) as T ?? throw new InvalidCastException($"Cannot cast {target!.GetType().FullName} to {typeof(T).FullName}.");

    /// <summary>The argument when it is a live component of a kind, else null.</summary>
    private static T? Tested<T>(Component? target) where T : class => target.OrNull() as T;

    /// <summary>The component of a kind on the argument's object, which must have one.</summary>
    private static T OnObject<T>(Component? target) where T : class =>
        Live(target).GetComponent<T>() ?? throw new InvalidOperationException($"{target!.Name} has no {typeof(T).Name}.");

    /// <summary>The first component of a kind on the argument's object or below it, which must have one.</summary>
    private static T Below<T>(Component? target, bool includeInactive = true) where T : class =>
        Live(target).GetComponentInChildren<T>(includeInactive)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on or below {target!.Name}.");

    /// <summary>A service of the scene. Without it, the call does nothing, and says so once with what to add.</summary>
    private static T? Service<T>(T? service, string call, string remedy) where T : Component
    {
        if (service.OrNull() is { } live) return live;
        Debugger.Hint($"{call} does nothing, as the scene has no {typeof(T).Name}. {remedy}");
        return null;
    }

    /// <summary>The argument, which must be neither nil nor destroyed.</summary>
    private static T Live<T>(T? target) where T : EngineObject => target switch
    {
        null => throw new ArgumentNullException(nameof(target), $"Expected a {typeof(T).Name}, got nil."),
        { IsAlive: false } => throw new DestroyedObjectException(target),
        _ => target,
    };
}
