namespace Packer;

/// <summary>Follows the paths by which a scene or template refers to its own objects and components.</summary>
/// <param name="Holder">The object whose component holds the reference.</param>
/// <param name="SceneRoots">The top-level objects of a scene; null in a template, whose top is its root.</param>
public sealed record ObjectScope(SceneObject Holder, IReadOnlyList<SceneObject>? SceneRoots)
{
    /// <summary>The object at a path, or the component of it that the type or a closing ":Name" asks for.</summary>
    public EngineObject Find(string reference, Type type, Place place)
    {
        string[] parts = reference.Split(':', 2);
        return Pick(Follow(parts[0], place), parts.ElementAtOrDefault(1), type, place);
    }

    public SceneObject Follow(string path, Place place)
    {
        // Null stands for the scene itself, above its roots.
        var node = !path.StartsWith('/') ? Holder : SceneRoots is null ? Holder.Transform.Root.SceneObject : null;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(name => name != "."))
        {
            if (name == "..")
            {
                if (node is null || (node.Transform.Parent is null && SceneRoots is null)) throw LeadsOutside();
                node = node.Transform.Parent?.SceneObject;
                continue;
            }
            var children = node is null ? SceneRoots! : [.. node.Transform.Children.ToArray().Select(child => child.SceneObject)];
            node = children.FirstOrDefault(child => child.Name == name)
                ?? throw ContentException.Unknown(
                    place, $"child of {node?.Transform.Path ?? "the scene"}", name, children.Select(child => child.Name));
        }
        return node ?? throw LeadsOutside();

        ContentException LeadsOutside() =>
            new(place, $"'{path}' leads out of this file. Refer to another template as \"@folder/name\".");
    }

    internal static EngineObject Pick(SceneObject target, string? componentName, Type type, Place place)
    {
        if (componentName is null && type.IsInstanceOfType(target)) return target;
        var components = target.Components.ToArray();
        var named = componentName is null ? components : components.Where(component => IsCalled(component.GetType()));
        return named.FirstOrDefault(type.IsInstanceOfType) ?? throw new ContentException(place,
            $"{target.Transform.Path} has no {componentName ?? type.Name} that fits here, "
            + $"only: {string.Join(", ", components.Select(c => c.GetType().Name))}.");

        bool IsCalled(Type? kind) =>
            kind is not null && (kind.Name == componentName || kind.FullName == componentName || IsCalled(kind.BaseType));
    }
}
