using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

public sealed partial class SceneObject
{
    // Replaced, never changed, so that a hook may add or destroy components while they are being visited.
    private Component[] components;

    /// <summary>Its components in the order they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components
    {
        get
        {
            ThrowIfDestroyed();
            return components;
        }
    }

    /// <summary>Adds a component. On an active object it wakes inside this call.</summary>
    /// <param name="configure">Sets its members before it wakes, as content would.</param>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.MatchActivity();
        return component;
    }

    /// <summary>Adds a component. On an active object it wakes inside this call.</summary>
    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        component.MatchActivity();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Its first component of a class or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>Its first component of a class or interface, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in Components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>() where T : class
    {
        List<T> found = [];
        GetComponents(found);
        return found;
    }

    /// <summary>Appends its components of a kind to a list.</summary>
    public void GetComponents<T>(List<T> found) where T : class
    {
        foreach (var component in Components)
            if (component is T match) found.Add(match);
    }

    /// <summary>The first on the object itself or, depth first, below it. The object itself counts even when inactive.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in transform.Children)
        {
            bool searched = includeInactive || child.SceneObject.ActiveSelf;
            if (searched && child.GetComponentInChildren<T>(includeInactive) is { } below) return below;
        }
        return null;
    }

    /// <summary>All on the object itself and, depth first, below it. The object itself counts even when inactive.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list, for callers that run every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        GetComponents(found);
        foreach (var child in transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest on the object itself or an ancestor. The object itself counts even when inactive.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if ((includeInactive || node == transform || node.SceneObject.ActiveSelf) && node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    internal void Notify(Hook hook)
    {
        foreach (var component in components) component.Call(hook);
    }

    private void Attach(Component component)
    {
        ThrowIfDestroyed();
        if (component is Transform)
            throw new InvalidOperationException($"{this} has its transform already. Choose the kind with SceneObject.Create.");
        component.AttachTo(this);
        components = [.. components, component];
    }
}
