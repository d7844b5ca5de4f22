/*
 * Compares making and destroying the hero's object afresh with taking it from the pool and parking
 * it again. The model file is written to a content folder, loaded once and released before
 * anything is timed, so neither figure contains the first load.
 */
using FrameWork;

namespace Outpost.Benchmarks;

internal sealed class PoolBenchmark : IBenchmark
{
    private const string Path = "character/hero.assetbundle";

    public string Name => "pool";

    public void Run(Report report)
    {
        var content = TestContent.Folder();
        content.Write("character/hero.glb", File.ReadAllBytes(Repository.PathOf("sample/generated/models/characters/hero.glb")));
        using var host = new TestHost().Boot(content).WithResources();
        var model = new AssetModel(Path);
        model.LoadSync();
        model.Release();
        // The fresh case goes to the loaded template directly and so bypasses the model and its
        // pool.
        var template = (Engine.Assets.Template)BundleMgr.Instance.GetExistAsset(Path)!;

        double fresh = Measure.Seconds(() => template.Instantiate().DestroyNow(), calls: 200);
        double pooled = Measure.Seconds(TakeAndPark, calls: 200);

        report.Figure("instantiate and destroy the hero", fresh * 1e6, "µs");
        report.Figure("take it from the pool and park it", pooled * 1e6, "µs");
        report.Figure("memory for taking and parking", Measure.Bytes(TakeAndPark), "bytes");
        // A ratio, so the machine's speed largely cancels out: 300 µs against 30 µs gives 10 and
        // just passes.
        report.AtLeast("the pool is faster by", fresh / pooled, 10, "times");

        void TakeAndPark()
        {
            model.Load();
            model.Release();
        }
    }
}
