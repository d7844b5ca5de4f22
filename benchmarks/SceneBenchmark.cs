/*
 * Measures the engine's frame without a window, first with moving objects alone, then with nine
 * times as many still ones beside them, and last with all of them drawn. Each stage adds to the
 * same scene, so the stages cannot be reordered.
 */
using Engine.Rendering;

namespace Outpost.Benchmarks;

/// <summary>The cost of a frame with 10,000 objects, of which 1,000 move.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    private const int Moving = 1000, Still = 9000;

    public string Name => "scene";

    public void Run(Report report)
    {
        using var host = new TestHost();
        for (int i = 0; i < Moving; i++) new SceneObject().AddComponent<Circling>();
        double alone = Measure.Seconds(EngineLoop.Step, calls: 20);
        for (int i = 0; i < Still; i++) new SceneObject().AddComponent<Idle>();
        double crowded = Measure.Seconds(EngineLoop.Step, calls: 20);
        report.Figure("frame with 1,000 moving objects", alone * 1e6, "µs");
        // If 1,000 movers take 200 µs, the crowded frame may take 230 µs, so still objects must
        // cost next to nothing.
        report.AtMost("the same among 9,000 still ones without hooks, as a ratio", crowded / alone, 1.15, "x");

        ShowAll();
        report.AtMost("allocated by a frame that draws all 10,000", Measure.Bytes(EngineLoop.Step), 0, "bytes");
        report.Figure("that frame, with shadows, short of the device", Measure.Seconds(EngineLoop.Step) * 1e3, "ms");
        // Reads the counters of the last frame stepped above. A limit of 100 for 10,000 objects
        // holds only if they are drawn in batches.
        report.AtMost("its draw calls", Graphics.Statistics.DrawCalls, 100, "calls");
    }

    private static void ShowAll()
    {
        Material[] materials = [new("Lit"), new("Lit") { MainTexture = Texture.White }, new("Unlit")];
        foreach (var (i, sceneObject) in Scene.AllObjects().Index())
        {
            // Lays the objects out in rows of 100: number 2345 goes to x = 45 - 50 = -5 and z = 23
            // - 50 = -27.
            sceneObject.Transform.Position = new(i % 100 - 50f, 0f, i / 100 - 50f);
            var renderer = sceneObject.AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.SharedMaterial) = (i % 2 == 0 ? Primitives.Cube : Primitives.Cylinder, materials[i % 3]);
        }
        // Added after the loop, so that the camera and the sun get no mesh.
        Stage.AddCamera(new(0f, 35f, -95f), new(0f, 0f, -20f));
        Stage.AddSun();
        Quality.ShadowDistance = 100f;
    }

    private sealed class Idle : Component;

    private sealed class Circling : Component
    {
        /// <summary>
        /// The direction has length 1, so each frame moves the object by 0.01 units and its
        /// transform never rests.
        /// </summary>
        protected override void OnUpdate() =>
            Transform.Position += new Vector3(float.Cos(Clock.Time), 0f, float.Sin(Clock.Time)) * 0.01f;
    }
}
