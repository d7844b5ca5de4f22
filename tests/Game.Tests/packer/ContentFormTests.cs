/*
 * Checks the JSON form of game content from both sides: what good files become in a running scene,
 * and what the packer says of bad ones. The tests of good content boot a TestHost from path and
 * text pairs, then look up scene objects by name and compare their values with the JSON. The tests
 * of bad content pass such pairs to TestContent.PackErrors and expect a single error that names
 * the file. FormSample and Pair are the targets that the JSON fills, so their field names,
 * defaults and order are part of what is tested.
 */
using Engine.Assets;
using Engine.Canvas;
using Engine.Rendering;

namespace Game.Tests;

public sealed class ContentFormTests
{
    /// <summary>
    /// Registers this assembly's types, so that the JSON can name FormSample as it names Light. A
    /// static constructor runs once, before the first instance of the class is made, and so before
    /// any of its tests boots or packs content.
    /// </summary>
    static ContentFormTests() => ContentTypes.Add(typeof(ContentFormTests).Assembly);

    /// <summary>
    /// Serves both as a field's value and as a dictionary's key. The scene below writes "angry" for
    /// the one and "Angry" for the other, so the case of a value's name does not matter.
    /// </summary>
    public enum Mood { Calm, Angry }

    [Fact]
    public void Every_kind_of_value_reaches_the_running_scene()
    {
        // The comment and the trailing commas in the scene are deliberate: the reader must accept
        // both. The layers named in the settings give the numbers that "Wall" and the mask resolve
        // to.
        using var host = new TestHost().Boot(
            ("settings.json", """{ "version": "2.3.4", "layers": { "Ground": 8, "Wall": 9 } }"""),
            ("scenes/start.json", """
                { "objects": { "A": { // a comment
                  "layer": "Wall", "tag": "T", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
                  "FormSample": {
                    "count": -7, "tint": "#ff000080", "mood": "angry", "hitMask": { "except": ["Ground", "Wall"] }, "secret": "s",
                    "points": [[1, 2, 3], 4], "ramp": [[0, 0], [2, 10]], "pairs": [["a", 1], { "weight": 2 }],
                    "speeds": { "Angry": 1.5 },
                  },
                } } }
                """));

        var found = SceneObject.Find("A")!;
        var sample = found.GetComponent<FormSample>()!;
        Assert.Equal(("2.3.4", 9, "T"), (Engine.Platform.Application.Version, found.Layer, found.Tag));
        // A quarter turn about Y takes the Z axis to X, so the point (0, 0, 1) is scaled to (0, 0,
        // 2), turned to (2, 0, 0) and moved by (1, 2, 3) to (3, 2, 3). One point thus checks
        // position, rotation and scale.
        Assert.True(Vector3.Distance(new(3, 2, 3), found.Transform.TransformPoint(Vector3.UnitZ)) < 1e-5f);
        // The colour's last two digits are its alpha, 0x80 = 128. The mask is every layer but 8
        // and 9: 1 << 8 and 1 << 9 make 0x300, which is then inverted.
        Assert.Equal((-7, new Color32(255, 0, 0, 128), Mood.Angry, ~0x300),
            (sample.count, (Color32)sample.tint, sample.mood, sample.hitMask));
        // A field that the JSON does not mention keeps its initializer's value, here 0.25.
        Assert.Equal(("s", 0.25f), (sample.Secret, sample.untouched));
        // A lone number fills all three axes, so 4 becomes (4, 4, 4).
        Assert.Equal([new(1, 2, 3), new(4, 4, 4)], sample.points);
        // The two keys (0, 0) and (2, 10) are joined by a straight line: a quarter of the way
        // along, the value is 2.5.
        Assert.Equal(2.5f, sample.ramp!.Evaluate(0.5f), 4);
        // The list form fills the fields by position, the object form by name; the second pair
        // gives no label and so keeps "none".
        Assert.Equal([("a", 1), ("none", 2)], sample.pairs.Select(pair => (pair.label, pair.weight)));
        Assert.Equal(1.5f, sample.speeds[Mood.Angry]);
    }

    [Fact]
    public void An_include_is_a_copy_with_overrides_whose_inner_references_stay_inside_it()
    {
        using var host = new TestHost().Boot(
            ("parts/tower.json", """
                { "FormSample": { "count": 1, "mood": "Angry", "target": "Top/Flag" }, "Light": {},
                  "children": { "Top": { "children": { "Flag": {} } }, "Door": {} } }
                """),
            ("scenes/start.json", """
                { "objects": {
                  "Plain": { "include": "parts/tower" },
                  "Changed": {
                    "include": "parts/tower", "FormSample": { "count": 2, "any": "/Plain:Light", "spawn": "@parts/tower" },
                    "Light": null,
                    "overrides": { "Door": null, "Top/Flag": { "active": false } }, "children": { "Moat": {} },
                  },
                } }
                """));

        SceneObject plain = SceneObject.Find("Plain")!, changed = SceneObject.Find("Changed")!;
        var sample = changed.GetComponent<FormSample>()!;
        // Overrides merge field by field: count is replaced, while mood still comes from the
        // included file.
        Assert.Equal((2, Mood.Angry), (sample.count, sample.mood));
        Assert.Equal(["Top", "Moat"], changed.Transform.Children.ToArray().Select(child => child.Name));
        Assert.Null(changed.GetComponent<Light>());
        // The reference written in the part leads to the flag of this copy, and the override by
        // path has switched off that same flag.
        Assert.Equal(("Changed/Top/Flag", false), (sample.target!.Path, sample.target.SceneObject.ActiveSelf));
        Assert.Equal("Plain/Top/Flag", plain.GetComponent<FormSample>()!.target!.Path);
        // Changed has lost its own Light, so this can only be the one of Plain.
        Assert.Same(plain.GetComponent<Light>(), sample.any);
        // A reference to a file gives its dormant template rather than a copy in the scene, so
        // count is the file's own 1 and not the 2 set on Changed.
        Assert.True(sample.spawn!.SceneObject.IsDormant);
        Assert.Equal(1, sample.spawn.count);
    }

    [Theory]
    [InlineData("""{ "anchor": "TopRight", "position": [-10, -20], "size": [30, 40] }""", 60, -10, 90, 30)]
    [InlineData("""{ "anchor": "Stretch", "margin": [1, 2, 3, 4] }""", -99, -48, 97, 46)]
    [InlineData("""{ "anchor": "StretchBottom", "size": [0, 20], "position": [0, 5], "margin": 10 }""", -90, -45, 90, -25)]
    [InlineData("\"Stretch\"", -100, -50, 100, 50)]
    public void A_rect_lies_where_its_short_form_says(string rect, float left, float bottom, float right, float top)
    {
        // The panel is 200 x 100 about the origin, so it spans -100 to 100 and -50 to 50. A margin
        // list runs left, bottom, right, top: [1, 2, 3, 4] gives -99, -48, 97, 46. TopRight puts
        // the item's own top right corner at (100 - 10, 50 - 20) = (90, 30), and its size of 30 x
        // 40 reaches back to (60, -10). For StretchBottom the margin of 10 acts on the sides
        // alone, while position and size set the height, from -45 to -25.
        using var host = new TestHost().Boot(("scenes/start.json",
            $$"""
            { "objects": { "Panel": { "rect": { "size": [200, 100] }, "children": { "Item": { "rect": {{rect}} } } } } }
            """));

        var corners = new Vector3[4];
        ((RectTransform)SceneObject.Find("Item")!.Transform).GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, which together fix an upright
        // rectangle.
        Assert.Equal((new Vector3(left, bottom, 0), new Vector3(right, top, 0)), (corners[0], corners[2]));
    }

    [Theory]
    [InlineData("""{ "Light": {}""", "not valid JSON")]
    [InlineData("""{ "Ligt": {} }""", "Did you mean 'Light'?")]
    [InlineData("""{ "System.IO.FileStream": {} }""", "is no kind of Component")]
    [InlineData("""{ "Light": { "colour": "#ffffff" } }""", "Did you mean 'color'? Valid: color, enabled, intensity")]
    [InlineData("""{ "Light": { "kind": "Sun" } }""", "Valid: Directional, Point, Spot.")]
    [InlineData("""{ "Light": { "range": "far" } }""", "'range' must be a number, not \"far\"")]
    [InlineData("""{ "Light": {}, "Light": {} }""", "set twice")]
    [InlineData("""{ "FormSample": { "count": 1.5 } }""", "whole number")]
    [InlineData("""{ "position": [1, 2] }""", "a list of 3 numbers")]
    [InlineData("""{ "layer": "Grund" }""", "'Grund' is no layer")]
    [InlineData("""{ "FormSample": { "target": "Hed" }, "children": { "Head": {} } }""", "Did you mean 'Head'?")]
    [InlineData("""{ "FormSample": { "target": ".." } }""", "leads out of this file")]
    [InlineData("""{ "FormSample": { "spawn": "." , "any": ".:Camera" } }""", "has no Camera")]
    [InlineData("""{ "MeshRenderer": { "material": "materials/gras" } }""", "Did you mean 'materials/grass'?")]
    [InlineData("""{ "MeshRenderer": { "mesh": "materials/grass" } }""", "holds no Mesh")]
    [InlineData("""{ "MeshRenderer": { "mesh": "materials/gras" } }""", "'materials/gras' is no file of the content. No Mesh of")]
    [InlineData("""{ "MeshRenderer": { "material": "stuff/grass" } }""", "file of the content. Did you mean 'materials/grass'?")]
    [InlineData("""{ "Image": { "sprite": "atlas/ui/user" } }""", "near it. It would be the picture atlas/ui/user.png.")]
    [InlineData("""{ "MeshRenderer": { "material": { "_Glosiness": 1 } } }""", "Did you mean '_Glossiness'?")]
    [InlineData("""{ "children": { "Me": { "include": "character/bad" } } }""", "character/bad.json -> character/bad.json")]
    public void A_fault_gives_one_line_with_its_file_and_line(string template, string expected)
    {
        var errors = TestContent.PackErrors(
            ("character/bad.json", "// line 1\n\n" + template),
            ("character/user.json", """{ "include": "character/bad" }"""),
            ("materials/grass.json", """{ "type": "Material" }"""));

        Assert.StartsWith("character/bad.json:3: ", Assert.Single(errors));
        Assert.Contains(expected, errors[0]);
    }

    [Theory]
    [InlineData("models/a.glb", "rubbish", "models/a.glb: This model cannot be read")]
    [InlineData("textures/a.png", "rubbish", "textures/a.png: This picture cannot be read")]
    [InlineData("models/a.blend", "", "models/a.blend: This is a Blender file, which cannot be packed. Export it as glTF")]
    [InlineData("models/a.xyz", "", "'.xyz' is no kind of content file")]
    [InlineData("shaders/a.glsl", "\n#include \"gone.glsl\"", "shaders/a.glsl:2")]
    [InlineData("character/a,b.json", "{}", "cannot hold ':' or ','")]
    [InlineData("scenes/a.json", "{}", "\"objects\"")]
    [InlineData("settings.json", """{ "version": "1.0" }""", "settings.json:1: 'version' must be three numbers")]
    [InlineData("settings.json", """{ "GameEnv": { "NameEncrypt": "{2}" } }""", "The name format must hold {1}")]
    [InlineData("settings.json", """{ "layers": { "Water": 4, "Water": 5 } }""", "settings.json:1: 'Water' names layer 4")]
    [InlineData("sound/default.wav.json", "{}", "sound/default.wav.json: No .wav file beside these options takes any")]
    [InlineData("textures/flga.png.json", "{}", "textures/flga.png.json: 'flga.png' is no .png file beside these options.")]
    [InlineData("files/config", "", "files/config: It would be packed as config, where the packer puts a file of its own.")]
    public void A_file_that_cannot_be_packed_is_named(string path, string text, string expected) =>
        Assert.Contains(expected, Assert.Single(TestContent.PackErrors((path, text))));

    /// <summary>
    /// Leaving the extension aside, both files would land at data/levels/one. The clash gives one
    /// error that names the two, not an error for each.
    /// </summary>
    [Fact]
    public void Of_two_files_that_would_be_packed_at_one_path_both_are_named() => Assert.Matches(
        "^levels/one.json: It would be packed as data/.+, as data/levels/one.lua is. Rename one of them.$",
        Assert.Single(TestContent.PackErrors(
            ("data/levels/one.lua", "return {}"), ("levels/one.json", """{ "type": "LevelData" }"""))));

    /// <summary>
    /// The cycle can be entered from either file, yet it is reported once, as the whole path back
    /// to where it began.
    /// </summary>
    [Fact]
    public void Bundles_that_need_each_other_are_rejected() => Assert.Contains(
        "effect/a.json -> effect/b.json -> effect/a.json",
        Assert.Single(TestContent.PackErrors(
            ("effect/a.json", """{ "FormSample": { "any": "@effect/b" } }"""),
            ("effect/b.json", """{ "FormSample": { "any": "@effect/a" } }"""))));

    [Authored]
    public sealed class Pair
    {
        /// <summary>
        /// The list form ["a", 1] relies on this order of the fields.
        /// </summary>
        public string label = "none";
        public int weight;
    }

    public sealed class FormSample : Component
    {
        public int count, hitMask;
        public float untouched = 0.25f;
        public Color tint;
        public Mood mood;
        public Vector3[] points = [];
        public Curve? ramp;
        public List<Pair> pairs = [];
        public SerializableDictionary<Mood, float> speeds = [];
        public Transform? target;
        public FormSample? spawn;
        public EngineObject? any;
        /// <summary>
        /// Private, so it takes the attribute to be set from JSON, where its key is "secret",
        /// without the underscore.
        /// </summary>
        [Authored] private string _secret = "";

        public string Secret => _secret;
    }
}
