/*
 * Checks reuse in three places: model instances parked in GameObjPool, list rows cloned by
 * CachedClone, and plain objects kept in ObjectCache. A model takes its instance on Load, and
 * Release parks it or, with reserve false, lets it go. The tests read bundle reference counts to
 * see who still holds what, since a parked instance keeps its reference. Two further tests cover
 * an AssetModel whose bundle is missing and one moved about by a script.
 */
using Engine.Rendering;
using static Game.Tests.ResourceWorld;

namespace Game.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly TestHost host = Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_longest_parked_instance_is_reused_at_once_and_a_destroyed_one_is_skipped()
    {
        AssetModel[] models = [host.LoadModel(Wolf), host.LoadModel(Wolf), host.LoadModel(Wolf)];
        // The instances are noted before the release, to be compared later with what the pool
        // hands out.
        SceneObject[] instances = [.. models.Select(model => model.gameObj!)];
        foreach (var model in models) model.Release();
        // The first instance has been parked longest and would be next, so destroying it makes the
        // pool pass on to the second.
        instances[0].DestroyNow();
        Assert.False(instances[1].ActiveSelf);

        models[0].Load();

        Assert.Same(instances[1], models[0].gameObj);
        Assert.Equal((true, null, Scene.Current), (instances[1].ActiveSelf, instances[1].Transform.Parent, instances[1].Scene));
        // Of three references one went with the destroyed instance. The reused and the still
        // parked one hold the other two.
        Assert.Equal(2, References(Wolf));
    }

    [Fact]
    public void A_parked_list_goes_after_30_seconds_without_use()
    {
        AssetModel wolf = host.LoadModel(Wolf), bear = host.LoadModel(Bear);
        wolf.Release();
        bear.Release();
        host.StepSeconds(20);
        // Taking Bear out and parking it again restarts its wait. At the end Wolf has been parked
        // for 36 seconds and Bear for 16, so only Wolf is past the 30.
        bear.Load();
        bear.Release();
        host.StepSeconds(16);

        // A count of 0, not -1, means that the Wolf instance is gone while its bundle is still
        // held, idle.
        Assert.Equal((0, 1), (References(Wolf), References(Bear)));
        Assert.Equal("bear(Clone)", Assert.Single(GameObjPool.Instance!.CachedTrans.Children.ToArray()).Name);
    }

    [Fact]
    public void A_cancelled_load_fills_an_empty_pool_only_when_reserved()
    {
        var model = new AssetModel(Wolf);
        foreach (var (reserve, parked) in new[] { (false, 0), (true, 1) })
        {
            model.Load(() => Assert.Fail("It was cancelled."));
            // Stops at the moment when the bundle's asset is there but the model has not been
            // answered, so the release cancels a load that is almost done.
            host.StepUntil(() => Mgr.GetExistAsset(Wolf) is not null);
            model.Release(reserve);
            host.Step(2);
            // Without reserve nothing is parked and the bundle goes too. With it, one instance is
            // parked and holds one reference.
            Assert.Equal((parked, reserve ? 1 : -1), (GameObjPool.Instance!.CachedTrans.ChildCount, References(Wolf)));
            Assert.True(GameObjPool.Instance.IsIdle());
        }
    }

    [Fact]
    public void A_model_loaded_at_once_is_whole_and_gives_back_only_its_own_references()
    {
        var bear = host.LoadModel(Bear);
        var rider = new AssetModel(Rider);
        rider.LoadSync();

        var mount = (SceneObject)rider.GetComponent<LuaInjector>()!.injections[0].value!;
        // Rider brings in Wolf, whose material comes from the Fur bundle that Bear has already
        // loaded. The same material object shows that it was shared, not loaded twice.
        Assert.Same(bear.GetComponent<MeshRenderer>()!.SharedMaterial, mount.GetComponent<MeshRenderer>()!.SharedMaterial);
        rider.Release(reserve: false);
        // Rider and Wolf are unloaded, while Bear and Fur fall back to the single reference that
        // the separate bear model holds.
        Assert.Equal((-1, -1, 1, 1), (References(Rider), References(Wolf), References(Bear), References(Fur)));
    }

    [Fact]
    public void A_missing_model_still_calls_back_and_stays_neutral()
    {
        var model = AssetModelFactory.CreateModel(AssetType.MODEL_EQUIP, "none");
        bool answered = false;
        model.Load(() => answered = true);
        host.Step();
        // Without an instance the move has no effect: the position still reads as zero, and points
        // come back from TransformPoint unchanged.
        model.SetPos(Vector3.One);

        Assert.Equal((true, false), (answered, model.IsLoaded));
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.UnitX),
            (model.GetPos(), model.GetRot(), model.TransformPoint(Vector3.UnitX)));
        Assert.Equal(1, host.CountLogged("equip/none.assetbundle not find"));
    }

    [Fact]
    public void Clones_are_made_beside_their_template_and_the_last_parked_is_reused_once()
    {
        var list = new SceneObject("List").Transform;
        var row = SceneObject.Create<Transform>("Row", list);
        // Row is active, so adding the component wakes it and makes its two spare clones at once.
        row.AddComponent<CachedClone>(template => template.initSize = 2);
        Assert.Equal(["Row", "Row(Clone)_001", "Row(Clone)_002"], list.Children.ToArray().Select(child => child.Name));
        Assert.Empty(list.GetComponentsInChildren<CachedClone>());

        var second = CachedClone.Clone(row);
        CachedClone.RemoveClone(second);
        // The second removal must not park the clone twice, or two callers would be given the same
        // row.
        CachedClone.RemoveClone(second);
        // The template is not one of its own clones, so even bDel leaves it alive.
        CachedClone.RemoveClone(row, bDel: true);
        // A clone may stand in for its template here. 002 was parked last and comes first, then
        // 001, and with none left 003 is made.
        Assert.Equal(["002", "001", "003"], Enumerable.Range(0, 3).Select(_ => CachedClone.Clone(second).Name[^3..]));

        // Stopping the clock shows that the delay of one second does not follow the time scale.
        Clock.TimeScale = 0f;
        second.GetComponent<CachedClone>()!.DelayRemove(1f);
        host.StepSeconds(1.1);
        Assert.Equal((false, true), (second.ActiveSelf, row.IsAlive));
        // The delayed removal parked second last, so Clone hands out that very row, and it is then
        // destroyed instead of parked. It is dead after the next frame.
        CachedClone.RemoveClone(CachedClone.Clone(row), bDel: true);
        host.Step();
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_template_that_has_not_woken_hands_out_one_active_clone()
    {
        var list = new SceneObject("List").Transform;
        var row = SceneObject.Create<Transform>("Row", list);
        // Deactivating Row before the component is added keeps it from waking, so no spare clones
        // are made. The list then holds just Row and the one clone asked for.
        row.SetActive(false);
        row.AddComponent<CachedClone>(template => template.initSize = 2);

        Assert.True(CachedClone.Clone(row).ActiveSelf);
        Assert.Equal(2, list.ChildCount);
    }

    [Fact]
    public void A_script_moves_turns_and_parents_a_model_and_loads_a_texture()
    {
        host.RunLua("""
            local F = Host.FrameWork
            rider, wolf, hair = F.AssetModel(...), F.AssetModel("character/wolf.assetbundle"), F.TextureAsset()
            rider:LoadSync()
            wolf:Load()
            hair:Load("hair", function(texture) shown = texture end)
            """, Rider);
        host.StepUntil(() => host.RunLua<bool>("return wolf.IsLoaded and shown ~= nil"));

        // Rider stands at x = 10, turned to face +X, at scale 2. Parenting puts Wolf at Rider's
        // origin, and moving it 4 along world X reads as 4 / 2 = 2 on local Z. SetScale sets the
        // world size, so a point 1 ahead of Wolf lies at 14 + 1 = 15. Once Rider faces -X, Wolf
        // lies at 10 - 4 = 6 and keeps that place when unparented with true.
        host.RunLua("""
            local function near(v, x, y, z)
              assert(math.abs(v.x - x) + math.abs(v.y - y) + math.abs(v.z - z) < 1e-4, ("%g %g %g"):format(v.x, v.y, v.z))
            end
            local function vec(x, y, z) return { x = x, y = y, z = z } end
            rider:SetPos(vec(10, 0, 0)); rider:SetRot(vec(0, 90, 0)); rider:SetScale(vec(2, 2, 2))
            near(rider:GetForward(), 1, 0, 0); near(rider:GetRight(), 0, 0, -1)

            wolf:SetPos(vec(5, 5, 5)); wolf:SetParent(rider)
            near(wolf:GetPos(), 10, 0, 0)
            wolf:Translate(vec(4, 0, 0))
            near(wolf:GetPos(true), 0, 0, 2)
            wolf:SetScale(vec(1, 1, 1))
            near(wolf:TransformPoint(vec(0, 0, 1)), 15, 0, 0); near(wolf:InverseTransformDirection(vec(1, 0, 0)), 0, 0, 1)
            wolf:Rotate(vec(1, 0, 0), 90)
            near(wolf:GetForward(), 0, -1, 0)
            wolf:LookAt(rider.trans)
            near(wolf:GetForward(), -1, 0, 0)
            rider:SetRot(wolf:GetRot())
            near(rider:GetForward(), -1, 0, 0)
            wolf:SetParent(nil, true)
            near(wolf:GetPos(true), 6, 0, 0)

            rider:RemoveComponent(rider:GetComponent(Host.Game.LuaInjector))
            assert(shown == hair.asset)
            hair:Release(); wolf:Release(false)
            """);
        // The removed component is looked for a frame later, when the removal has taken effect.
        host.Step();
        host.RunLua("assert(rider:GetComponent(Host.Game.LuaInjector) == nil); rider:Release(false)");
        AssertNothingIsLoaded();
    }

    [Fact]
    public void Plain_objects_come_back_last_in_first_out_after_their_reset()
    {
        var cache = new ObjectCache();
        cache.RegisterCustomObjectPool(new ObjectPool<List<int>>(() => [7], list => list.Clear()));
        List<int> a = cache.Get<List<int>>(), b = cache.Get<List<int>>();
        cache.Push(a);
        cache.Push(b);

        // The list pushed last comes back first, and it is empty because the reset has cleared the
        // 7 that the factory put in.
        Assert.Same(b, cache.Get<List<int>>());
        Assert.Empty(b);
        // A type can have one registered pool, so the second registration throws.
        Assert.Throws<ArgumentException>(() => cache.RegisterCustomObjectPool(new ObjectPool<List<int>>(() => [])));
    }
}
