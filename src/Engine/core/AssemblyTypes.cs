using System.Reflection;

namespace Engine.Core;

internal static class AssemblyTypes
{
    /// <summary>The types of an assembly that can be loaded: one whose dependency is missing is left out.</summary>
    public static Type[] Of(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
