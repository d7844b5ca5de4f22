/*
 * Checks the package as a whole: that packing is repeatable, what goes into which bundle, which
 * patches are refused, and how a package boots and its scenes load. Most tests pack a few JSON
 * files, boot a TestHost on the result and compare names, errors or object identity. Identity
 * matters because a font or material used from several places has to be one object at run time.
 * The later tests also depend on the order of loading, stepping frames and freeing unused assets.
 */
using System.Security.Cryptography;
using System.IO.Compression;
using Engine.Assets;
using Engine.Platform;
using Engine.Rendering;
using FrameWork.BaseUtil;
using Packer;

namespace Game.Tests;

public sealed class PackageTests
{
    /// <summary>
    /// Refers to the material of Paint below, so content that uses this needs Paint beside it. It
    /// is also put into scene files as the body of an object.
    /// </summary>
    private const string Painted = """{ "MeshRenderer": { "mesh": "builtin:cube", "material": "materials/paint" } }""";

    private static readonly (string, string) Paint = ("materials/paint.json", """{ "type": "Material", "color": "#ff0000" }""");

    /// <summary>
    /// Comparing whole files means that nothing which changes between runs, such as the time or the
    /// order of a folder's files, may get into a package.
    /// </summary>
    [Fact]
    public void Packing_the_sample_again_gives_the_same_bytes() =>
        Assert.Equal(File.ReadAllBytes(TestContent.SamplePackage), File.ReadAllBytes(TestContent.PackSample()));

    [Fact]
    public void A_failed_run_leaves_the_old_package()
    {
        using var folder = new TempFolder();
        string package = folder.Write("game.zip", "old");

        // The lone brace is broken JSON, so this run has to fail while a package already lies at
        // the target.
        Assert.NotEmpty(ContentPacker.Pack(TestContent.Folder(("dummy/a.json", "{")).Path, package));

        // The old package must be the only file left, so a failed run may not leave a half-written
        // one beside it either.
        Assert.Equal([package], Directory.GetFiles(folder.Path));
        Assert.Equal("old", File.ReadAllText(package));
    }

    [Theory]
    [InlineData("""{ "name": "Coin Run 2" }""", "Coin Run 2")]
    [InlineData("{}", null)]
    [InlineData("""{ "name": "../saves" }""", "settings.json:1: 'name' must be a name for the game's data folder")]
    [InlineData("""{ "name": "" }""", "settings.json:1: 'name' must be a name")]
    public void A_game_is_named_in_its_settings_or_for_its_folder(string settings, string? expected)
    {
        var content = TestContent.Folder(("settings.json", settings), ("scenes/start.json", """{ "objects": {} }"""));
        // The package goes to another folder than the content, so a game without a name in its
        // settings has to get that of the content folder and not of the package's.
        string package = TestContent.Folder()["game.zip"];

        var errors = ContentPacker.Pack(content.Path, package);

        // A colon marks an expected error, as the good names have none. Null stands for the name
        // of the content folder.
        if (expected is not null && expected.Contains(':')) Assert.StartsWith(expected, Assert.Single(errors));
        else Assert.Equal(expected ?? Path.GetFileName(content.Path), Startup.ReadSettings(package).GameName);
    }

    [Fact]
    public void Bundles_get_mapped_names_and_only_what_several_share_becomes_a_dependency()
    {
        // Tree and rock both use the paint, so it gets a bundle of its own; only the axe uses
        // materials/own, so that stays within the axe's bundle. Rock is under generated/, which
        // its bundle's name leaves out, and the .cs file must not appear at all.
        using var host = new TestHost().Boot(
            ("settings.json", """{ "version": "1.2.3", "config": { "resUrl": "u" }, "GameEnv": { "NameEncrypt": "{0}/{1}" } }"""),
            Paint, ("sceneitem/tree.json", Painted), ("generated/sceneitem/rock.json", Painted), ("art/Program.cs", "ignored"),
            ("materials/own.json", """{ "type": "Material" }"""),
            ("equip/axe.json", """{ "MeshRenderer": { "material": "materials/own" } }"""));

        // Names are built from the folder's first letter, the folder, the file's first letter and
        // the file, as equip/axe becomes e/equip/a/axe. What is shared goes under a folder named
        // shared and keeps its path and extension.
        const string Shared = "s/shared/m/materials/paint.json.assetbundle";
        Assert.Equal($"""
            e/equip/a/axe.assetbundle:axe,1:
            s/sceneitem/r/rock.assetbundle:rock,1:{Shared}
            s/sceneitem/t/tree.assetbundle:tree,1:{Shared}
            {Shared}:shared,11:

            """, FileUtility.GetStrFromFile("bundle.info", checkInside: true, encrypt: false));
        Assert.True(Package.Exists($"{Application.PackageRootUrl}/A/ArtRes/{Shared}"));
        // The version stands outside "config" in the settings, and the packer has to add it to the
        // config file.
        Assert.Equal(
            """{"resUrl":"u","version":"1.2.3"}""", FileUtility.GetStrFromFile("config", checkInside: true, encrypt: true));
    }

    [Fact]
    public void What_a_built_in_scene_shares_with_bundles_is_stored_once_and_is_one_asset_at_run_time()
    {
        byte[] font = Engine.Canvas.Font.Default.File.ToArray();
        var content = TestContent.Folder(
            ("scenes/start.json", """
                { "objects": { "Label": { "rect": "Stretch", "Text": { "font": "font/main" } },
                               "Sign": { "rect": "Stretch", "Text": { "font": "fonts/other" } } } }
                """),
            ("panel/a.json", """
                { "rect": "Stretch", "Text": { "font": "font/main" },
                  "children": { "B": { "rect": "Stretch", "Text": { "font": "fonts/other" } } } }
                """));
        // Both files have the same bytes but stay two fonts. The one under font/ can be opened as
        // a bundle itself, while the one under fonts/ is only reached through what uses it.
        content.Write("font/main.ttf", font);
        content.Write("fonts/other.ttf", font);
        string package = TestContent.Pack(content.Path);
        using var host = new TestHost().BootPackage(package);

        // Two fonts, each once, and little else.
        using (var zip = ZipFile.OpenRead(package))
            Assert.InRange(zip.Entries.Sum(entry => entry.Length), 2 * font.Length, 2 * font.Length + 20_000);
        var label = SceneObject.Find("Label")!.GetComponent<Engine.Canvas.Text>()!.Font!;
        var sign = SceneObject.Find("Sign")!.GetComponent<Engine.Canvas.Text>()!.Font!;
        string bundles = $"{Application.PackageRootUrl}/ArtRes/";
        var fontBundle = Engine.Assets.Bundle.Open(bundles + "font/main.assetbundle")!;
        var panel = Engine.Assets.Bundle.Open(bundles + "panel/a.assetbundle")!.LoadAsset<Template>("a")!.Instantiate();
        // The scene loaded this font first; the bundle must hand out that very object and not a
        // second copy.
        Assert.Same(label, fontBundle.LoadAsset<Engine.Canvas.Font>("main"));
        // Destroying a bundle's assets must spare a font that the built-in scene holds. The checks
        // after this show that it is alive, still used by the panel, and that its file can still
        // be read.
        fontBundle.Unload(destroyAssets: true);
        Assert.True(label.IsAlive);
        Assert.Same(label, panel.GetComponent<Engine.Canvas.Text>()!.Font);
        Assert.Same(sign, panel.Transform.Find("B")!.GetComponent<Engine.Canvas.Text>()!.Font);
        Assert.Equal(font, label.File.ToArray());
    }

    [Fact]
    public void No_patch_is_made_whose_bundles_need_what_the_players_built_in_bundles_lack()
    {
        byte[] font = Engine.Canvas.Font.Default.File.ToArray();
        const string Scene = """{ "objects": { "Sign": { "rect": "Stretch", "Text": { "font": "fonts/other" } } } }""";
        // Packs one version of the game and returns the package's path. The panel uses the font in
        // each; sceneUsesFont decides whether the built-in scene holds it too, and size changes
        // the panel's bundle without touching the font.
        string Version(string version, bool sceneUsesFont, int size)
        {
            var content = TestContent.Folder(("settings.json", $$"""{ "version": "{{version}}" }"""),
                ("scenes/start.json", sceneUsesFont ? Scene : """{ "objects": {} }"""),
                ("panel/a.json", $$"""{ "rect": "Stretch", "Text": { "font": "fonts/other", "fontSize": {{size}} } }"""));
            content.Write("fonts/other.ttf", font);
            return TestContent.Pack(content.Path);
        }
        // In the first version only the panel uses the font. From the second on the built-in scene
        // has it, and the panel's bundle refers to it there. The third differs from the second in
        // the panel's font size.
        string first = Version("1.0.0", false, 10), second = Version("1.0.1", true, 10), third = Version("1.0.2", true, 12);
        using var site = new TempFolder();

        // A patch brings bundles but not built-in scenes, so a player on the first version would
        // get a panel whose font is nowhere in the package.
        Assert.Contains("panel/a.assetbundle needs fonts/other.ttf#other (Font) of the built-in bin/scenes/start, which the old "
            + "package lacks", Assert.Single(PatchMaker.Make(first, second, site.Path)));
        // The second version already has the font in its scene, so the changed panel finds it and
        // the patch is made.
        Assert.Empty(PatchMaker.Make(second, third, site.Path));
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("cut", "cannot be read as a zip")]
    [InlineData("foreign", "bin/settings is not in the package")]
    [InlineData("flipped", "checksum")]
    [InlineData("no such scene", "Built-in scenes: start, empty")]
    public void A_bad_package_is_refused_with_one_message(string fault, string expected)
    {
        using var host = new TestHost();
        string package = TestContent.Pack(TestContent.Folder(("scenes/start.json", """{ "objects": {} }""")).Path);
        if (fault == "missing") File.Delete(package);
        // A zip ends with a record of at least 22 bytes that says where its directory is. Cutting
        // 30 bytes removes it, and the file can no longer be opened as a zip.
        if (fault == "cut") File.WriteAllBytes(package, File.ReadAllBytes(package)[..^30]);
        // A sound zip with a single foreign entry, so opening it works and the missing settings
        // are what is noticed.
        if (fault == "foreign") ContentPacker.WriteZip(package, [KeyValuePair.Create("readme", new byte[1])]);
        if (fault == "flipped")
        {
            // Closing the archive writes the entry again with a matching zip check sum. The damage
            // can therefore only be found through a checksum that the package keeps itself. Both
            // usings end with this block, before the package is booted.
            using var zip = ZipFile.Open(package, ZipArchiveMode.Update);
            using var entry = zip.GetEntry("assets/bin/scenes/start")!.Open();
            entry.Position = entry.Length - 1;
            entry.WriteByte(9);
        }

        // Only the last case names a scene to boot. Its package is whole, so the message has to
        // come from the search for "x".
        Assert.Contains(expected,
            Assert.Throws<PackageException>(() => host.BootPackage(package, fault == "no such scene" ? "x" : null)).Message);
    }

    [Fact]
    public void A_scene_load_has_read_every_bundle_that_its_scene_needs_before_it_finishes()
    {
        // The material of two scenes is a bundle of its own, and it lies beyond what the file's reading has buffered.
        string filler = Convert.ToHexString(RandomNumberGenerator.GetBytes(20_000));
        using var host = new TestHost();
        string package = TestContent.Pack(TestContent.Folder(
            Paint, ("scenes/a.json", """{ "objects": {} }"""), ("scenes/b.json", $$"""{ "objects": { "Crate": {{Painted}} } }"""),
            ("scenes/c.json", $$"""{ "objects": { "Box": {{Painted}}, "{{filler}}": {} } }""")).Path);
        host.BootPackage(package);

        var load = SceneLoading.LoadAsync("b");
        // Waits for the reading that the load has started, so the overwriting below cannot come
        // before it.
        LoadRequest.AwaitReading();
        // Nothing can be read from the package from now on.
        File.WriteAllBytes(package, new byte[new FileInfo(package).Length]);
        // A single frame must be enough to finish, as only work in memory is left.
        host.Step();

        Assert.True(load.IsDone);
        Assert.Empty(host.TakeErrors());
        // Red is the paint's colour, so the shared material was read as well and not just the
        // scene that refers to it.
        Assert.Equal(Color.Red, SceneObject.Find("Crate")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_scene_load_keeps_persistent_objects_and_frees_only_what_nothing_refers_to(bool inSteps, bool besideFrames)
    {
        using var host = new TestHost().Boot(
            Paint, ("resources/props/crate.json", Painted),
            ("scenes/a.json", $$"""
                { "objects": { "Kept": {{Painted}},
                  "Gone": { "MeshRenderer": { "material": { "texture": { "type": "RenderTexture", "size": 4 } } } } } }
                """),
            ("scenes/b.json", """{ "objects": { "New": {} } }"""));
        // Without this the object would go with scene a, and nothing in the new scene would refer
        // to the paint.
        SceneObject.Find("Kept")!.KeepAcrossScenes();

        var load = SceneLoading.LoadAsync("b");
        Assert.False(load.IsDone);
        host.Step(2);
        // Counted after the scene change but before the freeing: the render texture of "Gone" is
        // still alive then, as a scene load alone does not free it.
        int textures = Texture.LiveCount;
        if (inSteps)
        {
            // As a switch does it: the collection in one frame and the destroying in a later one. Off the fixed clock the
            // collection runs beside the frames, for as many as it takes.
            Clock.IsFixed = !besideFrames;
            try
            {
                var steps = UnusedAssets.UnloadInSteps();
                Assert.True(steps.MoveNext());
                host.Step();
                // The first step only starts the collection, so no texture may be gone after one
                // frame.
                Assert.Equal(textures, Texture.LiveCount);
                while (steps.MoveNext()) host.Step();
            }
            finally
            {
                // The clock's setting is static and outlives this test, so it is put back even
                // when an assertion fails.
                Clock.IsFixed = true;
            }
        }
        else UnusedAssets.Unload();

        Assert.Equal(["New", "Kept"], Scene.AllObjects().Select(found => found.Name));
        // Exactly one texture goes, the render texture that only "Gone" used.
        Assert.Equal(textures - 1, Texture.LiveCount);
        var paint = SceneObject.Find("Kept")!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.True(paint.IsAlive);
        // The crate is loaded only now, after the freeing, and must find the material that "Kept"
        // held on to instead of making a second one.
        Assert.Same(paint, BuiltInResources.Load<Template>("props/crate")!.Root.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Null(BuiltInResources.Load<Template>("props/none"));
    }
}
