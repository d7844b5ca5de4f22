namespace Engine.Assets;

/// <summary>What <see cref="AssetWriter"/> and <see cref="AssetReader"/> agree on.</summary>
internal static class StoredForm
{
    private static readonly Dictionary<Type, uint> layouts = [];

    public enum Reference : byte { None, Asset, InOwnTree, InTemplate }

    /// <summary>Whether a value of the type is stored as its bytes in memory.</summary>
    public static bool IsRaw(Type type) => type.IsValueType && AuthoredMember.IsPlain(type);

    /// <summary>The objects and components of trees, in the order that numbers them.</summary>
    public static List<EngineObject> Flatten(params IEnumerable<SceneObject> roots)
    {
        List<EngineObject> found = [];
        foreach (var root in roots) Add(root);
        return found;

        void Add(SceneObject node)
        {
            found.Add(node);
            foreach (var component in node.Components) found.Add(component);
            foreach (var child in node.Transform.Children) Add(child.SceneObject);
        }
    }

    /// <summary>A hash of a type's authored members, by which content packed for another build is told apart.</summary>
    public static uint LayoutOf(Type type)
    {
        if (layouts.TryGetValue(type, out uint hash)) return hash;
        hash = 2166136261;
        foreach (var member in AuthoredMember.Of(type))
            foreach (char letter in member.Name + member.Type) hash = (hash ^ letter) * 16777619;
        return layouts[type] = hash;
    }
}
