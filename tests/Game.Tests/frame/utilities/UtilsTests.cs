/*
 * Tests small helpers of the game: random indices, colours, delayed actions, bounds, mesh and text
 * measures, JSON, cloned dictionaries and resource names. Most tests build a little scene or data
 * by hand, call one helper and compare with values worked out in advance.
 */
using System.Text.Json.Nodes;
using Engine.Canvas;
using Engine.Platform;
using Engine.Rendering;
using FrameWork.BaseUtil;

namespace Game.Tests;

public sealed class UtilsTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With 1 of 3 current, 0 and 2 remain. A current index of -1 excludes nothing, a single item
    /// gives 0 whatever is current, and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 0, 2 })]
    [InlineData(-1, 3, new[] { 0, 1, 2 })]
    [InlineData(5, 1, new[] { 0 })]
    [InlineData(0, 0, new[] { -1 })]
    public void A_random_index_is_any_but_the_current_one(int current, int count, int[] expected)
    {
        // The fixed seed makes the hundred draws the same on each run.
        Global.InitRandom(1);
        Assert.Equal(expected, Enumerable.Range(0, 100).Select(_ => Utils.GetRandomIdx(current, count)).Distinct().Order());
    }

    [Fact]
    public void Every_colour_byte_survives_unpacking_and_packing()
    {
        // Multiplying by 0x01010101 puts the same byte into all four channels, as in 0x7F to
        // 0x7F7F7F7F.
        for (uint value = 0; value < 256; value++)
            Assert.Equal(value * 0x01010101, Utils.Color_2_RGBA_Val(Utils.Parse_RGBA_Color(value * 0x01010101)));
        // 0.5 * 255 is 127.5 and comes out as 0x7F, so packing cuts the fraction off. Alpha is
        // left at its default and gives 0xFF.
        Assert.Equal(0xFF7F00FF, Utils.Color_2_RGBA_Val(new Color(1f, 0.5f, 0f)));
        Assert.Equal(new Color(1f, 0f, 0f), Utils.Parse_RGB_Color(0xFF0000));
    }

    [Fact]
    public void Delayed_actions_follow_their_own_clocks()
    {
        var owner = new SceneObject().AddComponent<Holder>();
        List<string> ran = [];
        // The frame is read when the action runs, not when it is made.
        Action Note(string name) => () => ran.Add($"{name} {Clock.FrameCount}");
        Clock.TimeScale = 0.5f;

        owner.StartRoutine(Utils.DelayAction(Note("at once"), 0));
        owner.StartRoutine(Utils.DelayAction(Note("frames"), 2));
        // The expected frames fit a step of 0.02 s. Five real steps make 0.1 s, and at half speed
        // it takes ten. 0.095 lies between two steps, so rounding can't shift the result.
        owner.StartRoutine(Utils.DelayAction(0.095f, Note("real"), ignoreTimeScale: true));
        owner.StartRoutine(Utils.DelayAction(0.095f, Note("scaled"), ignoreTimeScale: false));
        host.Step(20);

        Assert.Equal(["at once 0", "frames 2", "real 5", "scaled 10"], ran);
    }

    /// <summary>
    /// The result is in the space of the content's parent. The descendants span -10 to 40 around
    /// the content, which lies at 10, so 0 to 50: centre 25, width 50. Neither the content's own
    /// size of 500 nor the parent's scale of 2 enters.
    /// </summary>
    [Fact]
    public void Relative_bounds_cover_only_the_descendants()
    {
        var parent = new SceneObject().Transform;
        parent.LocalScale = new(2f);
        var content = AddRect(parent, new(10f, 0f), new(500f));
        AddRect(AddRect(content, Vector2.Zero, new(20f)), new(30f, 0f), new(20f));

        Assert.Equal(new Bounds(new(25f, 0f, 0f), new(50f, 20f, 0f)), Utils.CalculateRelativeBounds(content));
    }

    [Fact]
    public void Mesh_statistics_count_each_active_object_once()
    {
        var quad = new Mesh();
        quad.AddQuad(default, default, default, default);
        var body = new SceneObject("BoneRoot");
        body.AddComponent<SkinnedMeshRenderer>().Mesh = quad;
        foreach (string name in new[] { "BoneArm", "Tail", "Hat", "BoneHidden" })
            SceneObject.Create<Transform>(name, body.Transform).AddComponent<MeshRenderer>().Mesh = quad;
        body.Transform.Find("BoneHidden")!.SceneObject.SetActive(false);

        // BoneRoot, BoneArm and Tail make 3. BoneArm fits both "Bone" and "BoneA" but counts once,
        // and the inactive BoneHidden not at all. Four active quads of two triangles make 8, Hat
        // included.
        Assert.Equal((3, 8), (Utils.CalcBoneCount(body, "Bone,BoneA,Tail"), Utils.CalcTriCount(body)));
    }

    [Fact]
    public void A_string_is_as_wide_as_a_text_lays_it_out()
    {
        var label = host.AddUi<Text>(host.CreateCanvas(), new(0f, 0f, 400f, 50f));
        (label.Value, label.FontSize) = ("mill on hill", 30);

        Assert.Equal(label.PreferredWidth, Utils.GetTextLength(label.Value, label), tolerance: 2f);
    }

    [Fact]
    public void A_json_file_overwrites_only_the_members_that_it_names()
    {
        using var folder = new TempFolder();
        Application.PersistentDataPath = folder.Path;
        Assert.True(Utils.SaveToJsonFile(new Settings { level = 3, spot = new(1f, 2f, 3f) }, "all"));
        folder.Write("some", """{"level":4,"unknown":true}""");
        folder.Write("broken", "{");

        var settings = new Settings();
        // The files are applied in turn to one object: "some" changes the level and leaves the
        // spot from "all". "broken" logs the only error, so a missing file passes silently.
        foreach (string name in new[] { "all", "some", "broken", "missing" })
            Utils.SetByJsonFile(settings, name, checkInside: false);

        Assert.Equal((4, new Vector3(1f, 2f, 3f)), (settings.level, settings.spot));
        Assert.StartsWith($"SetByJsonFile {folder["broken"]} err:", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void Json_fields_convert_numbers_and_refuse_other_kinds()
    {
        var data = JsonNode.Parse("""{"big":4294967296,"half":0.5}""");
        FuncUtility.AddField(ref data, "small", 5);
        var half = data["half"];
        // 0.5 is no whole number, and the conversion throws instead of rounding it.
        Assert.ThrowsAny<Exception>(() => FuncUtility.GetJsonInt(half!));
        // The new node also takes the old one's place in data, as the final JSON shows.
        FuncUtility.SetJsonString(ref half, "前");

        Assert.Equal((4294967296.0, 5f), (FuncUtility.GetJsonDouble(data["big"]!), FuncUtility.GetJsonFloat(data["small"]!)));
        Assert.Null(FuncUtility.GetJsonStrField(data, "absent"));
        // Adding a name that exists throws and leaves its value, 5, in place.
        Assert.ThrowsAny<Exception>(() => FuncUtility.AddField(ref data, "small", 6));
        Assert.Equal("""{"big":4294967296,"half":"前","small":5}""", FuncUtility.ToCompactJson(data));
    }

    [Fact]
    public void Instantiating_copies_a_nested_dictionary()
    {
        var original = new SceneObject().AddComponent<Holder>();
        original.lengths["sword"] = new() { ["attack"] = 0.5f };

        var copy = original.SceneObject.Instantiate().GetComponent<Holder>()!;
        // The original is changed after cloning. If the copy shared the inner dictionary, it would
        // show 9 too.
        original.lengths["sword"]["attack"] = 9f;

        Assert.Equal("count:1\nattack:0.5\n", copy.lengths["sword"].ToString());
    }

    /// <summary>
    /// For "sceneitem", {0} gives "s" and {1} the whole name. Doubled braces give a single one, as
    /// in string.Format, and a null name stays null.
    /// </summary>
    [Theory]
    [InlineData("{0}/{1}", "sceneitem", "s/sceneitem")]
    [InlineData("x{1}{{", "ab", "xab{")]
    [InlineData("{1}", null, null)]
    public void Resource_names_follow_the_format_of_the_settings(string format, string? name, string? mapped)
    {
        GameEnv.Instance = new GameEnv { NameEncrypt = format };
        Assert.Equal(mapped, ResNameRedirect.GetRedirectName(name));
    }

    private static RectTransform AddRect(Transform parent, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>("rect", parent).Transform;
        (rect.AnchoredPosition, rect.SizeDelta) = (position, size);
        return rect;
    }

    /// <summary>
    /// Serves both as an owner for routines and as a component whose public nested dictionary must
    /// survive cloning.
    /// </summary>
    private sealed class Holder : Component
    {
        public SerializableDictionary<string, SerializableDictionary<string, float>> lengths = [];
    }

    private sealed class Settings
    {
        public int level;
        public Vector3 spot;
    }
}
