/*
 * Checks scene switches and what they free: parked instances, bundles and textures. Switches go
 * through SceneLoader, called directly, from a script, or by SceneMnger, which adds the enter,
 * ready and leave calls of a SceneBase. A switch by way of the empty scene clears the pool, and a
 * second one asked for while a scene loads is refused. The last test plays random steps against
 * these rules and then demands that nothing stays loaded.
 */
using CsCheck;
using Engine.Assets;
using Engine.Rendering;
using static Game.Tests.ResourceWorld;

namespace Game.Tests;

public sealed class SceneSwitchTests
{
    /// <summary>
    /// Each step is drawn with a number from 0 to 7, which picks a model slot, a count of frames, a
    /// length of idle time or the kind of switch.
    /// </summary>
    private enum Step { Load, LoadAtOnce, Park, Destroy, LoadTexture, ReleaseTexture, BuiltInScene, BundledScene, Frames, Idle }

    [Fact]
    public void A_script_loads_models_and_switches_between_a_built_in_and_a_bundled_scene()
    {
        using var host = Start();
        // The wolf's callback parks the model and starts the switch to the cave. The request for
        // the title follows while that switch is running, so its callback must never add to the
        // story.
        host.RunLua("""
            story, set = "", {}
            local function tell(text) story = story .. text .. ";" end
            wolf = Host.FrameWork.AssetModel("character/wolf.assetbundle")
            wolf:Load(function()
                wolf:SetPos({ x = 1, y = 2, z = 3 })
                tell(wolf.gameObj.Name .. " at " .. wolf:GetPos().y)
                wolf:Release()
                U.LoadScene("cave", function(progress, done)
                    U.InjectSceneSet(set)
                    tell(set.rug.Name .. " " .. progress .. " " .. tostring(done))
                end, false)
                U.LoadScene("title", function() tell("never") end)
            end)
            """);
        host.Step(30);

        Assert.Equal("wolf(Clone) at 2.0;Rug 1.0 true;", host.RunLua<string>("return story"));
        Assert.Equal(-1, References(Wolf));
        // The cave's own bundle is closed once the scene stands, yet the Rug still has its
        // texture, because what the scene depends on stays loaded until the scene is left.
        Assert.DoesNotContain(Bundle.AllOpen, bundle => bundle.Name.Contains("cave"));
        Assert.NotNull(SceneObject.Find("Rug")!.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);

        host.RunLua("U.GetAllBuildScene(set); assert(set.title and set.empty and not set.cave); U.LoadScene('title', nil)");
        host.Step(5);
        Assert.Equal("Title", Assert.Single(Scene.Current.GetRoots()).Name);
        AssertNothingIsLoaded();
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void Only_a_switch_through_the_empty_scene_frees_what_is_parked(bool byEmptyScene, int references)
    {
        using var host = Start();
        host.LoadModel(Wolf).Release();
        // Through the empty scene the parked wolf is destroyed and its bundle goes, hence -1.
        // Without it the instance stays parked and keeps its one reference.
        SceneLoader.Instance!.switchByEmptyScene = byEmptyScene;

        SceneLoader.Instance.AsnycLoadLevel("title");
        host.StepUntil(() => !SceneLoader.Instance.isLoading);

        Assert.Equal(references, References(Wolf));
    }

    [Fact]
    public void A_switch_frees_what_parked_instances_held_of_a_built_in_scene_at_once()
    {
        // The same material serves a scene that is built in and an effect that comes as a bundle,
        // so its texture does not belong to the effect's bundle.
        const string Glowing = """{ "MeshRenderer": { "mesh": "builtin:cube", "material": "materials/glow" } }""";
        var content = TestContent.Folder(
            ("materials/glow.json", """{ "type": "Material", "texture": "textures/spark" }"""),
            ("effect/spark.json", Glowing),
            ("scenes/forge.json", $$"""{ "objects": { "Anvil": {{Glowing}} } }"""),
            ("scenes/title.json", """{ "objects": { "Title": {} } }"""));
        content.Write("textures/spark.png", ImportTests.Png(2, 2));
        using var host = new TestHost().Boot(content, "title").WithResources();
        int textures = Texture.LiveCount;
        host.LoadModel("effect/spark.assetbundle").Release();
        Assert.Equal(textures + 1, Texture.LiveCount);

        SceneLoader.Instance!.AsnycLoadLevel("title");
        host.StepUntil(() => !SceneLoader.Instance.isLoading);

        // The texture is the built-in scene's, so the bundle's unloading leaves it to the collection of unused assets.
        Assert.Equal(textures, Texture.LiveCount);
        AssertNothingIsLoaded();
    }

    [Fact]
    public void A_scene_that_cannot_load_is_reported_and_frees_the_loader()
    {
        using var host = Start();
        bool answered = false;
        SceneLoader.Instance!.AsnycLoadLevel("moon", (_, _) => answered = true, isAdded: false);
        host.StepUntil(() => answered);

        // No scene of that name exists. The callback must still come and isLoading must fall back
        // to false, or no later switch could start.
        Assert.Contains("'moon'", Assert.Single(host.TakeErrors()));
        Assert.False(SceneLoader.Instance.isLoading);
    }

    [Fact]
    public void A_managed_scene_is_entered_then_ready_then_left()
    {
        using var host = Start();
        var manager = SceneLoader.Instance!.SceneObject.AddComponent<SceneMnger>();
        var scene = new TitleScene();

        manager.SwitchScene(scene);
        // Enter sets isReady straight away, yet OnReady has not been called after 0.9 seconds and
        // has been after 1.2.
        host.StepSeconds(0.9);
        Assert.Equal("entered title;", scene.Story);
        host.StepSeconds(0.3);
        // Leave is called on the old scene within this call, as no frame is stepped before the
        // check.
        manager.SwitchScene(new TitleScene());
        Assert.Equal("entered title;ready;left;", scene.Story);
    }

    [Fact]
    public void A_switch_while_a_scene_loads_is_refused_and_the_current_scene_stays()
    {
        using var host = Start();
        var manager = SceneLoader.Instance!.SceneObject.AddComponent<SceneMnger>();
        var scene = new TitleScene();
        manager.SwitchScene(scene);
        host.StepSeconds(1.2);

        SceneLoader.Instance.AsnycLoadLevel("title");
        // The loader is busy with the switch above, so the new scene is dropped, and the old one
        // stays current without being told to leave.
        manager.SwitchScene(new TitleScene());
        host.StepSeconds(1.2);

        Assert.Same(scene, manager.curScene);
        Assert.Equal("entered title;ready;", scene.Story);
    }

    [Fact]
    public void After_any_steps_every_reference_is_given_back_and_every_bundle_closed() =>
        Gen.Select(Gen.Enum<Step>(), Gen.Int[0, 7]).Array[1, 40].Sample(Play, iter: 100, threads: 1);

    private static void Play((Step Step, int Which)[] steps)
    {
        using var host = Start();
        // Paths stand twice so that two models can share a bundle. The last two can never give a
        // model: one does not exist and the other holds a texture.
        string[] paths = [Wolf, Wolf, Bear, Bear, Rider, Rider, "missing", "textures/hair.assetbundle"];
        var models = new AssetModel?[paths.Length];
        var texture = new TextureAsset();
        var loader = SceneLoader.Instance!;

        foreach (var (step, which) in steps)
        {
            // A slot's former model is released before it is replaced, or its reference would be
            // lost and the final check would fail. Only Destroy releases without parking.
            if (step is Step.Load or Step.LoadAtOnce or Step.Park or Step.Destroy)
                models[which]?.Release(reserve: step != Step.Destroy);
            if (step is Step.LoadTexture or Step.ReleaseTexture) texture.Release();
            switch (step)
            {
                case Step.Load: (models[which] = new(paths[which])).Load(); break;
                case Step.LoadAtOnce: (models[which] = new(paths[which])).LoadSync(); break;
                case Step.LoadTexture: texture.Load("hair", Assert.NotNull); break;
                case Step.BuiltInScene or Step.BundledScene:
                    // The numbers 0 and 1 switch through the empty scene, the other six do not, so
                    // parked instances sometimes outlive a switch.
                    loader.switchByEmptyScene = which < 2;
                    loader.AsnycLoadLevel(step == Step.BuiltInScene ? "title" : "cave", isAdded: step == Step.BuiltInScene);
                    break;
                case Step.Frames: host.Step(which + 1); break;
                // Up to 42 seconds pass, enough to outlast both the 15 seconds of an idle bundle
                // and the 30 of a parked instance.
                case Step.Idle: host.StepSeconds(which * 6); break;
            }
            // After every step, each model that shows a mesh must still have its material and
            // texture. This catches a bundle unloaded while in use.
            foreach (var model in models)
                if (model?.GetComponent<MeshRenderer>() is { } renderer)
                    Assert.NotNull(renderer.SharedMaterial.OrNull()?.MainTexture);
        }

        foreach (var model in models) model?.Release();
        texture.Release();
        // Loads and switches still under way must end first, because the loader would refuse the
        // closing switch while it is busy.
        host.StepUntil(() => !loader.isLoading && GameObjPool.Instance!.IsIdle());
        // Going through the empty scene frees the parked instances, which would otherwise keep
        // their bundles open.
        loader.switchByEmptyScene = true;
        loader.AsnycLoadLevel("title");
        host.Step(5);
        AssertNothingIsLoaded();
    }

    private sealed class TitleScene : SceneBase
    {
        public string Story { get; private set; } = "";

        public override string LevelName => "title";

        /// <summary>
        /// Noting the current scene's name shows that the level was already in place when Enter was
        /// called.
        /// </summary>
        public override void Enter() => (Story, isReady) = ($"entered {Scene.Current.Name};", true);

        public override void OnReady() => Story += "ready;";

        public override void Leave() => Story += "left;";
    }
}
