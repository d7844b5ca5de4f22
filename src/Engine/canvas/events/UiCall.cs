using System.Globalization;
using System.Reflection;

namespace Engine.Canvas;

/// <summary>
/// An authored listener: calls a public method, or sets a public property, of an object or of one of its components.
/// </summary>
[Authored]
public sealed class UiCall
{
    /// <summary>The object that the call goes to, itself or one of its components.</summary>
    public SceneObject? Target;

    /// <summary>"SetActive" for a member of the object itself; "Slider.Value" or "Button.Click" for one of a component.</summary>
    public string Call = "";

    /// <summary>The argument as text. Without one the member gets the event's value, if it takes any.</summary>
    public string? With;

    private (object Receiver, MethodInfo Method)? bound;

    /// <summary>Why the call cannot be made, or null when it can.</summary>
    internal string? FindFault(bool hasValue) =>
        Target is null ? $"The listener \"{Call}\" has no target." : Bind(Target, hasValue);

    internal void Invoke(object? eventValue)
    {
        if (Target is not { IsAlive: true }) return;
        if (bound is null && Bind(Target, eventValue is not null) is { } fault)
        {
            EngineLog.Error(fault);
            return;
        }

        var (receiver, method) = bound!.Value;
        if (receiver is EngineObject { IsAlive: false }) return;
        try
        {
            object?[] arguments = method.GetParameters() is [var only] ? [ConvertTo(only.ParameterType, With ?? eventValue)] : [];
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private string? Bind(SceneObject target, bool hasValue)
    {
        int dot = Call.LastIndexOf('.');
        string kind = Call[..int.Max(dot, 0)], name = Call[(dot + 1)..];
        var components = target.Components.ToArray();
        object? receiver = dot < 0 ? target : Array.Find(components, component => IsKind(component.GetType(), kind));
        if (receiver is null)
        {
            string present = string.Join(", ", components.Select(component => component.GetType().Name));
            return $"The listener \"{Call}\" finds no {kind} on {target.Name}, which has: {present}.";
        }

        int wanted = With is not null || hasValue ? 1 : 0;
        var method = receiver.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => (m.Name == name || m.Name == "set_" + name) && !m.IsGenericMethod)
            .Where(m => m.GetParameters() is var all && all.Length <= wanted && all.All(p => CanConvertTo(p.ParameterType)))
            .MaxBy(m => m.GetParameters().Length);
        if (method is null)
            return $"The listener \"{Call}\" finds no public method or property {name} on {receiver} that it can call.";
        try
        {
            if (With is not null && method.GetParameters() is [var only]) ConvertTo(only.ParameterType, With);
        }
        catch (Exception exception)
            when (exception is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return $"The listener \"{Call}\" cannot be given \"{With}\": {exception.Message}";
        }
        bound = (receiver, method);
        return null;
    }

    private static bool IsKind(Type? type, string name) => type is not null && (type.Name == name || IsKind(type.BaseType, name));

    private static bool CanConvertTo(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Color) || type == typeof(Vector2);

    private static object? ConvertTo(Type type, object? value) => value switch
    {
        string text when type.IsEnum => Enum.Parse(type, text),
        string text when type == typeof(Color) && Color.TryParse(text, out var color) => color,

        // A whole number, such as a dropdown's index, picks a member by its value.
        not null when type.IsEnum => Enum.ToObject(type, value),
        _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
    };
}
