using System.Diagnostics;
using System.Reflection;
using Engine.Assets;
using Engine.Rendering;

namespace Outpost.Benchmarks;

/// <summary>
/// The main thread's cost of reading a scene of 3,000 objects, each with a transform and a mesh renderer, through the
/// compiled member readers and through the reflection path that they replace.
/// </summary>
internal sealed class ReadBenchmark : IBenchmark
{
    private const int Parents = 100, Children = 29;
    private const BindingFlags Internal = BindingFlags.Static | BindingFlags.NonPublic;

    // The engine shows its internals to its tests only, so the reading and the switch between the paths are reached thus.
    private static readonly Func<BundleEntry, Asset?[], Asset> load =
        typeof(AssetReader).GetMethod("Load", Internal)!.CreateDelegate<Func<BundleEntry, Asset?[], Asset>>();
    private static readonly Type readers = typeof(AssetReader).Assembly.GetType("Engine.Assets.MemberReaders")!;
    private static readonly PropertyInfo areUsed = readers.GetProperty("AreUsed", Internal)!;
    private static readonly Func<Type, bool> isPrepared =
        readers.GetMethod("IsPrepared", Internal)!.CreateDelegate<Func<Type, bool>>();

    public string Name => "reads";

    public void Run(Report report)
    {
        using var host = new TestHost();
        var (data, references) = AssetWriter.Store(new SceneContent(Scene()));
        var entry = new BundleEntry("k", "scene", typeof(SceneContent), true, [], data);
        void Read() => load(entry, references);

        areUsed.SetValue(null, false);
        long start = Stopwatch.GetTimestamp();
        double firstByReflection = Once(Read);
        // The first read started the worker; all the engine's readers are ready once it is done.
        var holders = ((IEnumerable<Type>)typeof(AuthoredMember).GetMethod("Holders", Internal)!
            .Invoke(null, [typeof(AssetReader).Assembly])!).ToList();
        SpinWait.SpinUntil(() => holders.All(isPrepared), TimeSpan.FromSeconds(30));
        double untilReady = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double byReflection = Measure.Seconds(Read);

        areUsed.SetValue(null, true);
        double firstCompiled = Once(Read);
        double compiled = Measure.Seconds(Read);

        string objects = $"{Parents * (Children + 1):N0} objects";
        report.Figure($"first read of {objects} in the process, by reflection", firstByReflection * 1e3, "ms");
        report.Figure("until the worker had compiled all the engine's readers", untilReady * 1e3, "ms");
        report.Figure("a warm read by reflection", byReflection * 1e3, "ms");
        report.Figure("the first read by compiled readers (the rest of the read warm)", firstCompiled * 1e3, "ms");
        report.Figure("a warm read by compiled readers", compiled * 1e3, "ms");
        report.Figure("reflection against compiled readers, warm", byReflection / compiled, "x");
    }

    private static double Once(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    // Grouped as a level is, with the members that the renderers of a level have.
    private static IEnumerable<SceneObject> Scene()
    {
        Material[] materials = [new("Lit"), new("Lit") { MainTexture = Texture.White }];
        for (int i = 0; i < Parents; i++)
        {
            var parent = SceneObject.CreateDormant($"group {i}");
            for (int j = 0; j < Children; j++)
            {
                var child = SceneObject.CreateDormant($"piece {j}", parent: parent.Transform);
                child.Transform.LocalPosition = new(i, 0f, j);
                child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(j, 0f, 0f);
                var renderer = child.AddComponent<MeshRenderer>();
                (renderer.Mesh, renderer.SharedMaterials) = (j % 2 == 0 ? Primitives.Cube : Primitives.Cylinder, materials);
                renderer.LightmapIndex = j % 3;
            }
            yield return parent;
        }
    }
}
