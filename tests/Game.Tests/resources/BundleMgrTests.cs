/*
 * Drives the bundle manager frame by frame and checks its answers, reference counts, open bundles
 * and log. The host from Start is made anew for each test and disposed after it. A request goes in
 * through GetAsset, loads advance only as the host steps, and Record gathers what comes back in
 * answers. Several tests swap the bundle list with ResetDep first, so that chains, cycles and
 * broken entries can be tried without packing new content.
 */
using Engine.Assets;
using Engine.Rendering;
using FrameWork.BaseUtil;
using static Game.Tests.ResourceWorld;

namespace Game.Tests;

public sealed class BundleMgrTests : IDisposable
{
    private readonly TestHost host = Start();
    private readonly List<(object? Asset, ulong Id)> answers = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Waiting_callers_are_answered_newest_first_and_later_ones_at_once()
    {
        ulong first = Mgr.GetAsset(Wolf, Record);
        // Stands between the two recorded requests, so both of their answers arriving shows that a
        // throwing callback stops neither of them. Its exception ends up as the one logged error.
        Mgr.GetAsset(Wolf, (_, _) => throw new InvalidOperationException("careless caller"));
        ulong second = Mgr.GetAsset(Wolf, Record);
        host.StepUntil(() => answers.Count > 0);

        // Wolf is loaded by now, so this call answers before it returns and gives id 0, which
        // becomes the third recorded answer.
        Assert.Equal(0ul, Mgr.GetAsset(Wolf, Record));
        Assert.Equal([second, first, 0ul], answers.Select(answer => answer.Id));
        // Four requests took four references to Wolf, including the one whose callback threw, and
        // each was passed on to its dependency Fur.
        Assert.Equal((4, 4), (References(Wolf), References(Fur)));
        Assert.Equal("hair", FurOf(Assert.Single(answers.Select(answer => answer.Asset).Distinct())).MainTexture!.Name);
        Assert.Contains("careless caller", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void At_most_ten_loads_run_at_once()
    {
        // Twelve requests exceed the limit by two: ten are answered after two frames, and the last
        // two need a further two frames.
        for (int i = 0; i < 12; i++) Mgr.GetAsset($"dummy/d{i}.assetbundle", Record);
        host.Step(2);
        Assert.Equal(10, answers.Count);
        host.Step(2);
        Assert.Equal(12, answers.Count);
    }

    [Fact]
    public void An_unreferenced_bundle_goes_after_15_seconds_of_running_time()
    {
        var template = Load(Wolf);
        Mgr.ReleaseAsset(Wolf, delNow: false);
        host.StepSeconds(14);
        // Id 0 shows that the bundle is still loaded after 14 idle seconds. A null callback takes
        // a reference all the same, so it has to be released again.
        Assert.Equal(0ul, Mgr.GetAsset(Wolf, null));
        Mgr.ReleaseAsset(Wolf, delNow: false);

        // With the time scale at 0 nothing is unloaded, although 30 seconds are stepped. The
        // unloading comes within 5.1 seconds of the clock running again, and takes Fur along.
        Clock.TimeScale = 0f;
        host.StepSeconds(30);
        Assert.True(template.IsAlive);
        Clock.TimeScale = 1f;
        host.StepSeconds(5.1);
        Assert.False(template.IsAlive);
        AssertNothingIsLoaded();
    }

    [Fact]
    public void A_cancelled_request_is_never_answered_whenever_it_is_cancelled()
    {
        // Cancelling after 0 to 7 frames hits the load at different stages. The ten frames that
        // follow would bring out a late answer, and each round must end with nothing loaded so
        // that the next starts from scratch.
        for (int frames = 0; frames < 8; frames++)
        {
            ulong id = Mgr.GetAsset(Rider, Record);
            host.Step(frames);
            Mgr.CancelUngotAsset(id);
            host.Step(10);
            Assert.Empty(answers);
            AssertNothingIsLoaded();
        }
    }

    [Fact]
    public void The_other_caller_is_answered_when_one_cancels_while_dependencies_load()
    {
        ulong first = Mgr.GetAsset(Rider, Record), second = Mgr.GetAsset(Rider, Record);
        // Cancelling gives back only the first caller's reference, so the load goes on for the
        // second.
        Mgr.CancelUngotAsset(first);
        host.StepUntil(() => answers.Count > 0);

        Assert.Equal(second, Assert.Single(answers).Id);
        Dictionary<string, BundleHolder> needed = [];
        Mgr.GetExistHolder(Rider)!.GetAllRelativeHolders(needed);
        // The holders that exist are exactly Rider and what it needs, directly or through others.
        // Fur counts 2 because both Wolf and Bear use it.
        Assert.Equal(Mgr.Holders.Select(holder => holder.Info.path).Order(), needed.Keys.Order());
        Assert.Equal((1, 1, 2), (References(Rider), References(Wolf), References(Fur)));
    }

    [Fact]
    public void A_dependency_that_the_list_lacks_is_skipped_with_one_warning()
    {
        const string Path = "dummy/d0.assetbundle";
        // The part after the second colon names the dependencies, so d0 now needs a bundle that
        // has no line of its own.
        Mgr.ResetDep([$"{Path}:d0,1:gone"]);

        Assert.Same(Load(Path), Load(Path));
        Assert.Equal(1, host.CountLogged("gone not find"));
    }

    [Fact]
    public void A_manifest_is_loaded_although_the_list_lacks_it()
    {
        Mgr.ResetDep([]);
        Mgr.GetManifest("scriptable/BundleManifest.assetbundle", Record);
        host.StepUntil(() => answers.Count > 0);

        Assert.Equal([Wolf], Assert.IsType<BundleManifest>(answers[0].Asset).Bundles);
    }

    [Fact]
    public void An_idle_bundle_does_not_come_back_without_a_dependency_that_was_unloaded_meanwhile()
    {
        Load(Wolf);
        Load(Bear);
        Mgr.ReleaseAsset(Wolf, delNow: false);
        // Wolf and Bear share Fur. With Wolf idle, dropping Bear at once takes away the last use
        // of Fur, so loading Wolf again must bring a living material and not the old template with
        // a dead one.
        Mgr.ReleaseAsset(Bear, delNow: true);

        Assert.True(FurOf(Load(Wolf)).IsAlive);
    }

    [Theory]
    [InlineData("other:x,1:", "a not find", 1)]
    [InlineData("a:x,1:", "fail to load file a", 1)]
    [InlineData("a:x,10:", "err: load file a,bundle is null", 1)]
    [InlineData("a:x,1:b b:x,1:c c:x,1:b", "form a cycle", 2)]
    [InlineData("a:x,11:", "warning: a asset load null", 1, "damaged")]
    [InlineData("a:absent,1:", "a bundle release cause retry fail", 6, "intact")]
    public void A_bad_bundle_answers_every_caller_once_with_none(string lines, string warning, int times, string? file = null)
    {
        // A case holds its list lines parted by spaces. In the cycle case a needs b, b needs c and
        // c needs b again, and the warning comes once for each of the two requests.
        Mgr.ResetDep(lines.Split(' '));
        byte[] bytes = FileUtility.GetFileBytes(FileUtility.GetFileReadPath("ArtRes/dummy/d0.assetbundle", senior: false))!;
        // The damaged file lacks its last byte. The intact one opens, but it was packed from d0
        // and so has no asset called "absent".
        if (file is not null)
            Engine.Platform.AtomicFile.Write(
                FileUtility.GetFileWriteFullPath("ArtRes/a"), file == "damaged" ? bytes[..^1] : bytes);

        Mgr.GetAsset("a", Record);
        // In the case of an unlisted bundle the second request has an empty path, which must be
        // answered with null as well.
        Mgr.GetAsset(warning.Contains("not find") ? "" : "a", Record);
        host.Step(40);

        Assert.Equal([null, null], answers.Select(answer => answer.Asset));
        Assert.Equal(times, host.CountLogged(warning));
        Assert.Empty(Bundle.AllOpen);
        host.TakeErrors();
    }

    [Fact]
    public void A_chain_too_deep_to_load_is_refused_at_once_and_the_game_goes_on()
    {
        Mgr.ResetDep(Chain(200_000, "hero"));

        Assert.Equal(0ul, Mgr.GetAsset("hero0", Record));
        Assert.Equal(0ul, Mgr.GetAsset("hero0", Record));
        host.Step(2);

        Assert.Equal([null, null], answers.Select(answer => answer.Asset));
        Assert.Equal(2, host.CountLogged("hero0 is not loaded: its dependencies in bundle.info nest 199999 levels deep"));
        // Bundle i has 199,999 - i levels below it. The first index therefore lies one level over
        // the limit and gets no holder, while the second has exactly MAX_DEPEND_DEPTH levels and
        // is accepted.
        Assert.Null(Mgr.GetHolder($"hero{199_999 - BundleMgr.MAX_DEPEND_DEPTH - 1}", isManifest: false));
        Assert.NotNull(Mgr.GetHolder($"hero{199_999 - BundleMgr.MAX_DEPEND_DEPTH}", isManifest: false));
    }

    [Fact]
    public void References_taken_and_dropped_along_a_deep_chain_need_no_deeper_stack()
    {
        const int Length = 12_000;
        // A chain of 12,000 bundles nests 11,999 levels deep, so this limit lets it through.
        BundleMgr.DependDepthLimit = Length;
        Mgr.ResetDep(Chain(Length, "deep/"));

        // While it waits for its dependencies, and once they are all loaded.
        Mgr.GetAsset("deep/0", null);
        Mgr.GetAsset("deep/0", null);
        Assert.Equal((2, 2, 2), (References("deep/0"), References("deep/1"), References($"deep/{Length - 1}")));
        // Both references are dropped in one call while the load is still waiting, and the whole
        // chain has to go with them.
        Mgr.ReleaseAsset("deep/0", delNow: true, releasCount: 2);
        AssertNothingIsLoaded();

        byte[] bundle = FileUtility.GetFileBytes(FileUtility.GetFileReadPath("ArtRes/dummy/d0.assetbundle", senior: false))!;
        Directory.CreateDirectory(FileUtility.GetFileWriteFullPath("ArtRes/deep"));
        // Every link gets a copy of the d0 bundle, because Chain names d0 as the asset of each.
        for (int i = 0; i < Length; i++) File.WriteAllBytes(FileUtility.GetFileWriteFullPath($"ArtRes/deep/{i}"), bundle);
        // RefAssetSync takes a reference, unlike GetAssetSync. Together with the request below,
        // that makes 2 at both ends of the chain.
        Assert.NotNull(Mgr.RefAssetSync("deep/0"));
        Mgr.GetAsset("deep/0", Record);
        Assert.Equal((2, 2), (References("deep/0"), References($"deep/{Length - 1}")));
        Mgr.ReleaseAsset("deep/0", delNow: false, releasCount: 2);
        // The release left the chain idle, and this collection unloads it without the idle time
        // having to pass.
        Mgr.Gc(delNoRef: true);
        AssertNothingIsLoaded();
    }

    [Fact]
    public void A_caller_that_asks_again_after_a_failure_waits_for_a_new_load()
    {
        Mgr.ResetDep(["a:a,1:"]);
        int calls = 0;
        // Again asks for the same bundle from inside its own failure answer. One call after two
        // frames shows that the new request was not answered by the failure already being handed
        // out.
        Mgr.GetAsset("a", Again);
        host.Step(2);

        Assert.Equal(1, calls);
        host.TakeErrors();

        // The cap of 100 keeps the test finite if each new request were answered at once.
        void Again(object? asset, ulong id) => _ = ++calls < 100 ? Mgr.GetAsset("a", Again) : 0;
    }

    [Fact]
    public void A_synchronous_fetch_takes_over_a_load_in_flight_and_takes_no_reference()
    {
        const string Path = "dummy/d0.assetbundle";
        Mgr.GetAsset(Path, Record);
        host.Step();

        // The request is one frame old and still loading. The fetch must finish that load, not
        // open the bundle a second time, so the waiting caller gets the same asset and the count
        // stays at the caller's 1.
        var asset = Mgr.GetAssetSync(Path);
        host.Step(3);

        Assert.Same(asset, Assert.Single(answers).Asset);
        Assert.Equal((true, 1), (asset!.IsAlive, References(Path)));
        Assert.Single(Bundle.AllOpen);
        Assert.Null(Mgr.GetAssetSync("scenebasic/cave.assetbundle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_task_may_load_the_asset_a_frame_after_the_file_and_be_cancelled_between(bool cancel)
    {
        var holder = Mgr.GetHolder("dummy/d0.assetbundle", isManifest: false)!;
        // The task goes straight to the loader, without a request to the manager. With assetSync
        // false the asset comes later than the file, so after two frames the progress lies between
        // half and done.
        var task = new BundleLoadTask(holder, assetSync: false);
        BundleLoader.Instance!.StartLoadTask(task);
        BundleLoader.Instance.StartProgressTask([holder]);
        host.Step(2);
        Assert.InRange(task.GetProgress(), 0.5f, 0.99f);

        if (cancel) task.Cancel();
        host.Step(2);

        // Without a cancel the holder is loaded and the progress task cleared. A cancel leaves the
        // holder unloaded and the progress task in place.
        Assert.Equal((!cancel, !cancel), (holder.IsLoaded, BundleLoader.Instance.progressTask is null));
        Assert.Equal(cancel ? 1 : 0, host.CountLogged("del before d0 create finished"));
    }

    // Each bundle depends on the next; the last on nothing.
    private static IEnumerable<string> Chain(int length, string prefix) =>
        Enumerable.Range(0, length).Select(i => $"{prefix}{i}:d0,1:{(i + 1 < length ? $"{prefix}{i + 1}" : "")}");

    private static Material FurOf(object? template) => ((Template)template!).Root.GetComponent<MeshRenderer>()!.SharedMaterial!;

    private void Record(object? asset, ulong id) => answers.Add((asset, id));

    private Asset Load(string path)
    {
        // The request takes a reference that nobody here gives back, so a test that wants the
        // bundle unloaded must release it itself. Without a callback, the asset is polled for.
        Mgr.GetAsset(path, null);
        host.StepUntil(() => Mgr.GetExistAsset(path) is not null);
        return Mgr.GetExistAsset(path)!;
    }
}
