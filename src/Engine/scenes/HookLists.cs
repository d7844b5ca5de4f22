using System.Reflection;

namespace Engine.Scenes;

/// <summary>For each hook that the frame calls, the components that override it and are due for it.</summary>
internal static class HookLists
{
    /// <summary>Called on enabled components of active objects.</summary>
    public const Hook WhileEnabled =
        Hook.FirstFrame | Hook.PhysicsStep | Hook.Update | Hook.LateUpdate | Hook.FinalUpdate | Hook.DrawGizmos;

    /// <summary>Called on every component that has woken.</summary>
    public const Hook WhileAwake = Hook.ApplicationPause | Hook.ApplicationQuit;

    private static readonly Dictionary<Type, Hook> overridden = [];
    private static readonly ActiveList<Component>[] lists = [.. Enum.GetValues<Hook>().Select(_ => new ActiveList<Component>())];

    public static Hook OverriddenBy(Type type)
    {
        if (overridden.TryGetValue(type, out var hooks)) return hooks;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component)
                && Enum.TryParse(method.Name.AsSpan("On".Length), out Hook hook))
                hooks |= hook;
        }
        return overridden[type] = hooks;
    }

    public static void Add(Component component, Hook hooks)
    {
        for (; hooks != Hook.None; hooks &= hooks - 1) ListOf(hooks).Add(component);
    }

    public static void Remove(Component component, Hook hooks)
    {
        for (; hooks != Hook.None; hooks &= hooks - 1) ListOf(hooks).Remove(component);
    }

    public static void Run(Hook hook, Action? beforeEach = null)
    {
        // A component enabled earlier in this frame gets its first-frame hook before any other.
        if ((hook & WhileEnabled) != 0) RunFirstFrames();
        foreach (var component in ListOf(hook))
        {
            beforeEach?.Invoke();
            component.Call(hook);
        }
    }

    public static void RunFirstFrames()
    {
        var waiting = ListOf(Hook.FirstFrame);
        while (waiting.Count > 0)
        {
            foreach (var component in waiting)
            {
                waiting.Remove(component);
                component.RunFirstFrame();
            }
        }
    }

    /// <summary>The list of the lowest hook in the set.</summary>
    private static ActiveList<Component> ListOf(Hook hooks) => lists[int.TrailingZeroCount((int)hooks)];
}
