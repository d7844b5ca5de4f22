using System.Reflection;

namespace Engine.Assets;

/// <summary>
/// The only types that content can name: the components and assets of the engine and of the assemblies added here.
/// </summary>
public static class ContentTypes
{
    private static readonly List<Assembly> assemblies = [typeof(ContentTypes).Assembly];

    /// <summary>Loads every type of every assembly, which only the packer should afford.</summary>
    public static IEnumerable<Type> All => assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsContent);

    /// <summary>Lasts for the process. Adding twice is harmless.</summary>
    public static void Add(Assembly assembly)
    {
        if (!assemblies.Contains(assembly)) assemblies.Add(assembly);
    }

    internal static Type? Find(string fullName) =>
        assemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null && IsContent(type));

    private static bool IsContent(Type type) =>
        type is { IsAbstract: false, IsGenericType: false }
            && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)));
}
