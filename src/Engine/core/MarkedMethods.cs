using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Compiles on a worker the methods of an assembly that ask to be compiled fully optimised, such as a physics solver's
/// inner loops. The ahead-of-time image holds none of them, so each would otherwise be compiled in the frame that first
/// runs it: the contact solver's four took 15 to 20 ms in the frame of the first touch.
/// </summary>
internal static class MarkedMethods
{
    private static readonly ConcurrentDictionary<Assembly, Task> queued = new();

    /// <summary>Starts the compiling, once per process for each assembly.</summary>
    public static Task Prepare(Assembly assembly) => queued.GetOrAdd(assembly, static assembly => Task.Run(() =>
    {
        foreach (var method in Of(assembly))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // The frame that first runs it compiles it, as it would have anyway.
            }
        }
    }));

    /// <summary>Those of its methods that can be compiled without type arguments.</summary>
    private static IEnumerable<MethodBase> Of(Assembly assembly)
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic |
            BindingFlags.DeclaredOnly;
        foreach (var type in AssemblyTypes.Of(assembly))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All).Concat<MethodBase>(type.GetConstructors(All)))
                if (method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization) &&
                    !method.IsAbstract && !method.ContainsGenericParameters)
                    yield return method;
        }
    }
}
