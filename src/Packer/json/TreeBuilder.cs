/*
 * Builds a tree of dormant objects in two passes that share the list unfilled. In the first, Build
 * makes or copies an object, Change applies its keys through Apply, and "children" leads back to
 * Build; components are added but merely queued with their JSON. In the second, FillComponents
 * sets their members, when the objects that a path may name exist. The queue is not emptied, so a
 * builder serves for one call of BuildTemplate or BuildScene.
 */
using Engine.Canvas;

namespace Packer;

/// <summary>
/// Builds the dormant objects of one scene or template: first every object and component, then the members, which may refer to
/// them.
/// </summary>
internal sealed class TreeBuilder(ImportContext file)
{
    private static readonly string[] ObjectKeys =
        ["include", "layer", "tag", "active", "position", "rotation", "scale", "rect", "overrides", "children"];

    private readonly List<(Component Component, JsonValue Json)> unfilled = [];

    private PackContext Pack => file.Pack;

    /// <summary>
    /// Null for the scene's roots makes a path that starts with '/' begin at the template's root. A
    /// bad name or include of the root is not caught here and goes to the caller.
    /// </summary>
    public Template BuildTemplate(JsonValue json)
    {
        var root = Build(file.Name, json, null);
        FillComponents(null);
        return new(root);
    }

    public SceneContent BuildScene(JsonValue objects)
    {
        List<SceneObject> roots = [.. objects.Members.Select(json => Build(json.Key, json, null))];
        FillComponents(roots);
        return new(roots);
    }

    private SceneObject Build(string name, JsonValue json, Transform? parent)
    {
        // ObjectScope splits references at these two characters, so an object with one in its name
        // could not be reached by path.
        if (name.AsSpan().ContainsAny('/', ':'))
            throw json.Fault(
                $"The name '{name}' cannot hold '/' or ':'. To change an included object, put its path under \"overrides\".");

        SceneObject node;
        if (json["include"] is { } include)
        {
            // The copy brings its own children, components and layer; the remaining keys are then
            // applied on top of it by Change. Unlike a new object, it does not take over its
            // parent's layer.
            node = Pack.Library.Find<Template>(include.Text.TrimStart('@'), include.Place).CopyDormant();
            node.Name = name;
            node.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            // The kind of transform is chosen at creation, so the keys are searched beforehand for
            // a sign of UI. Below a RectTransform, new objects are UI objects without such a key.
            bool isUi = parent is RectTransform || json.Members.Any(NeedsRect);
            node = SceneObject.CreateDormant(name, isUi ? typeof(RectTransform) : typeof(Transform), parent);
            node.Layer = parent?.SceneObject.Layer ?? 0;
        }
        Change(node, json);
        return node;
    }

    private static bool NeedsRect(JsonValue member) =>
        member.Key is "rect" or nameof(RectTransform) || TypeNames.FindOrNull(member.Key, typeof(UiComponent)) is not null;

    private void Change(SceneObject node, JsonValue json)
    {
        Pack.Places[node] = json.Place;
        HashSet<string> seen = [];
        // Children come last, so that they find their parent's layer set.
        foreach (var member in json.Members.OrderBy(member => member.Key == "children"))
        {
            // Of two equal keys the first is applied and the second is reported.
            if (seen.Add(member.Key)) Pack.Try(member.Place, () => Apply(node, member));
            else Pack.Error(member.Place, $"'{member.Key}' is set twice. Several components of one type are written as a list.");
        }
    }

    private void Apply(SceneObject node, JsonValue json)
    {
        switch (json.Key)
        {
            case "include": break;
            case "layer": SetLayer(node, node.Layer, PlainValues.ReadLayer(json)); break;
            case "tag": node.Tag = json.Text; break;
            case "active": node.SetActive(json.Bool); break;
            case "position": node.Transform.LocalPosition = PlainValues.Read<Vector3>(json); break;
            case "rotation": node.Transform.LocalRotation = PlainValues.Read<Quaternion>(json); break;
            case "scale": node.Transform.LocalScale = PlainValues.Read<Vector3>(json); break;
            case "rect":
                RectForm.Apply(node.Transform as RectTransform ?? throw json.Fault($"{node.Name} is not a UI object."), json);
                break;
            case "overrides":
                foreach (var change in json.Members) Override(node, change);
                break;
            case "children":
                foreach (var child in json.Members) Pack.Try(child.Place, () => Build(child.Key, child, node.Transform));
                break;
            default: SetComponents(node, TypeNames.Find(json.Key, typeof(Component), json.Place, ObjectKeys), json); break;
        }
    }

    // Included objects that shared the root's layer go on sharing it.
    private static void SetLayer(SceneObject node, int from, int to)
    {
        // This also ends the descent: below a child on another layer nothing changes, even for
        // objects that are on the old layer.
        if (node.Layer != from) return;
        node.Layer = to;
        foreach (var child in node.Transform.Children) SetLayer(child.SceneObject, from, to);
    }

    /// <summary>
    /// Changes or removes an object below this one, usually from an included template. Since
    /// "children" is applied last, objects listed there do not exist yet and cannot be overridden
    /// by the same parent.
    /// </summary>
    private void Override(SceneObject node, JsonValue json) => Pack.Try(json.Place, () =>
    {
        var target = new ObjectScope(node, null).Follow(json.Key, json.Place);
        // A path can climb with "..", start at the top with '/' or stay in place with ".", so the
        // object it ends at has to be checked.
        if (target == node || !target.Transform.IsChildOf(node.Transform))
            throw json.Fault($"'{json.Key}' is not below {node.Name}.");
        if (json.IsNull) target.DestroyNow();
        else if (json["include"] is { } include) throw include.Fault("An override cannot include. Add a child that does.");
        else Change(target, json);
    });

    private void SetComponents(SceneObject node, Type type, JsonValue json)
    {
        // The type must match exactly, so a component of a derived type is neither changed nor
        // removed under its base type's name.
        var existing = Array.FindAll(node.Components.ToArray(), component => component.GetType() == type);
        if (json.IsNull)
        {
            if (existing is []) throw json.Fault($"{node.Name} has no {type.Name} to remove.");
            foreach (var component in existing) component.DestroyNow();
            return;
        }
        foreach (var (index, members) in json.OneOrMany.Index())
        {
            // Entries match existing components by position. With one component present and two
            // entries, the first entry changes it and the second adds another; existing components
            // beyond the list stay as they are.
            var component = existing.ElementAtOrDefault(index) ?? node.AddComponent(type);
            Pack.Places[component] = members.Place;
            unfilled.Add((component, members));
        }
    }

    private void FillComponents(IReadOnlyList<SceneObject>? sceneRoots)
    {
        // An override or a null may have destroyed a component after it was queued. Each reader
        // gets the component's own object as the start of relative paths.
        foreach (var (component, json) in unfilled.Where(entry => entry.Component.IsAlive))
            Pack.Try(json.Place, () => new ValueReader(file, new(component.SceneObject, sceneRoots)).Fill(component, json));
    }
}
