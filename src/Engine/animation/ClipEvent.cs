using System.Globalization;
using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// A call that a clip makes as it passes a time. It goes to every component on the player's object that has the method, or,
/// when none has, to those on the nearest active descendants that have it (a held weapon).
/// </summary>
[Authored]
public sealed class ClipEvent
{
    private readonly Dictionary<Type, (MethodInfo? Method, object?[] Arguments)> calls = [];
    private bool hasWarned;

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>The name of a public method without parameters, or with one for <see cref="Argument"/>.</summary>
    public string Method = "";

    /// <summary>Converted to the parameter's type: a string, a number or a bool.</summary>
    public string? Argument;

    /// <summary>Whether it is fine that nothing has the method; otherwise that is logged once.</summary>
    public bool IsOptional;

    internal void Send(SceneObject target)
    {
        if (Deliver(target) || IsOptional || hasWarned) return;
        hasWarned = true;
        EngineLog.Warning(
            $"No component on or under {target.Name} has the public method '{Method}' that an animation event calls.");
    }

    private bool Deliver(SceneObject target)
    {
        bool delivered = false;
        foreach (var component in target.Components) delivered |= component.IsAlive && Call(component);
        if (delivered) return true;

        // By index: a receiver may change the tree.
        for (int i = 0; target.IsAlive && i < target.Transform.ChildCount; i++)
            if (target.Transform.GetChild(i).SceneObject is { ActiveSelf: true } child) delivered |= Deliver(child);
        return delivered;
    }

    private bool Call(Component receiver)
    {
        try
        {
            if (!calls.TryGetValue(receiver.GetType(), out var call)) calls[receiver.GetType()] = call = Find(receiver.GetType());
            call.Method?.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, call.Arguments, null);
            return call.Method is not null;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return true;
        }
    }

    private (MethodInfo?, object?[]) Find(Type type)
    {
        var method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(found => found.Name == Method && found.GetParameters().Length == (Argument is null ? 0 : 1));
        return method?.GetParameters() is [var parameter]
            ? (method, [Convert.ChangeType(Argument, parameter.ParameterType, CultureInfo.InvariantCulture)])
            : (method, []);
    }
}
