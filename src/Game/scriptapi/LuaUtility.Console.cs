using System.Globalization;
using Engine.Rendering;

namespace Game;

// The developer console names a transform by a path of indices joined by ".", such as "0.2".
public static partial class LuaUtility
{
    private const string TotalAllocMemroyFormation = "Alloc Memory : {0:N2}M\n";
    private const string TotalReservedMemoryFormation = "Reserved Memory : {0:N2}M\n";
    private const string TotalUnusedReservedMemoryFormation = "Unused Reserved: {0:N2}M\n";
    private const string ManagedHeapFormation = "Managed Heap : {0:N2}M\n";
    private const string ManagedUsedFormation = "Managed Used : {0:N2}M\n";
    private const string TrisFormation = "Tris : {0} excecpt static combined\n";
    private const string VertsFormation = "Verts : {0} ";
    private const float _byteToM = 1e-6f;

    private static readonly string[] types_str = ["Renderer", "Terrain"];
    private static readonly Type[] types = [typeof(Renderer), typeof(Terrain)];

    /// <summary>
    /// The transform at a path of indices. The first picks a root of the scene or, past those, the world objects
    /// and the application.
    /// </summary>
    public static Transform? DebugGetSpecTransform(string? idxs)
    {
        Transform? current = null;
        foreach (string part in idxs?.Split('.') ?? [])
        {
            if (int.TryParse(part, CultureInfo.InvariantCulture, out int index))
                current = current?.GetChild(index) ?? ConsoleRoot(index);
        }
        return current;
    }

    /// <summary>Lists the children of the transform at a path of indices.</summary>
    public static string DebugChildTransformsToStr(string? idxs) => DebugChildTransformsToStr(DebugGetSpecTransform(idxs));

    /// <summary>
    /// One line "index:name:active:children" for each child of a transform; for nil, for each root of the scene.
    /// </summary>
    public static string DebugChildTransformsToStr(Transform? t)
    {
        var listed = t?.Children.ToArray().Select(child => child.SceneObject) ?? Scene.Current.GetRoots();
        return string.Concat(listed.Select((item, i) => $"{i}:{item.Name}:{item.ActiveSelf}:{item.Transform.ChildCount}\n"));
    }

    /// <summary>Activates or deactivates the object at a path of indices, if there is one.</summary>
    public static void DebugSetActiveByStr(string? idx, bool onOff) => DebugGetSpecTransform(idx)?.SceneObject.SetActive(onOff);

    /// <summary>Enables or disables every "Renderer" or "Terrain" on the active objects from a path of indices down.</summary>
    public static void DebugComponenetEnableByStr(string? idx, string? component, bool onOff)
    {
        if (DebugGetSpecTransform(idx) is not { } root) return;
        var kind = getDebugCompoenentType(component);
        foreach (var found in root.GetComponentsInChildren<Component>())
            if (IsOfKind(found, kind)) found.Enabled = onOff;
    }

    /// <summary>Sets the physics step, in seconds.</summary>
    public static void DebugSetTimeStep(float step) => Clock.PhysicsDeltaTime = step;

    /// <summary>Sets the shadows of every active light: 0 none, 1 hard, 2 soft.</summary>
    public static void DebugLightShadow(int eShadow)
    {
        foreach (var light in SceneObject.FindAll<Light>()) light.Shadows = (ShadowQuality)eShadow;
    }

    /// <summary>Seven lines on the memory in use and the triangles and vertices of the active meshes.</summary>
    public static string DebugGetMemory()
    {
        var (triangles, vertices) = DebugGetTris();
        long heap = GC.GetGCMemoryInfo().TotalCommittedBytes, used = GC.GetTotalMemory(forceFullCollection: false);
        heap = Math.Max(heap, used);

        // The system tells only what the process holds; of that, only the managed heap knows how much lies unused.
        long reserved = Math.Max(Environment.WorkingSet, heap), unused = heap - used;
        return Megabytes(TotalAllocMemroyFormation, reserved - unused) + Megabytes(TotalReservedMemoryFormation, reserved)
            + Megabytes(TotalUnusedReservedMemoryFormation, unused) + Megabytes(ManagedHeapFormation, heap)
            + Megabytes(ManagedUsedFormation, used) + Line(TrisFormation, triangles) + Line(VertsFormation, vertices);

        static string Megabytes(string format, long bytes) => Line(format, bytes * _byteToM);
        static string Line(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
    }

    private static Transform ConsoleRoot(int index)
    {
        var roots = Scene.Current.GetRoots();
        if (index < roots.Length) return roots[index].Transform;
        return index == roots.Length && ObjLocator.Instance is { } locator ? locator.Transform : AppObject.Transform;
    }

    private static Type getDebugCompoenentType(string? name) => Array.IndexOf(types_str, name) is >= 0 and var index
        ? types[index]
        : throw new ArgumentException($"There is no component kind '{name}'. Choose from: {string.Join(", ", types_str)}.");

    private static (int Triangles, int Vertices) DebugGetTris()
    {
        var meshes = SceneObject.FindAll<MeshRenderer>().Select(renderer => renderer.Mesh)
            .Concat(SceneObject.FindAll<SkinnedMeshRenderer>().Select(renderer => renderer.Mesh))
            .Select(mesh => mesh.OrNull()).OfType<Mesh>().ToList();
        return (meshes.Sum(mesh => mesh.TriangleCount), meshes.Sum(mesh => mesh.VertexCount));
    }
}
