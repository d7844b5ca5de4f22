/*
 * Gives world tests a booted engine whose assets are JSON templates held in memory. The
 * constructor boots the host with them and then creates the locator, through which Await and Man
 * load models while stepping the engine. The templates share fragments for clips, bodies and
 * selectors, so a change to one fragment reaches every template that includes it. xUnit makes a
 * new instance for each test case, so no scene is carried from one to the next.
 */
using Engine.Physics;

namespace Game.Tests.World;

/// <summary>A booted engine with an object locator and a few small templates. Every layer meets every other.</summary>
public abstract class WorldTest : IDisposable
{
    /// <summary>
    /// Nothing plays until a test asks for it. The order counts: the first clip, loop, is the one
    /// reported as the default.
    /// </summary>
    private const string Clips = """
        "AnimationPlayer": { "playAutomatically": false, "clips": ["clips/loop", "clips/half", "clips/brief"] }
        """;

    /// <summary>
    /// The sphere is a trigger on the layer atkable, and its checkee refers to its own collider and
    /// to the info on its parent. Tests rely on the tag 7 in reports.
    /// </summary>
    private const string Body = """
        "Body": { "layer": "atkable", "SphereCollider": { "isTrigger": true },
                  "Checkee": { "collider": ".", "info": "..", "checkTag": 7 } }
        """;

    /// <summary>
    /// Paths are what the locator and the templates look assets up by. The number 24 of the layer
    /// atkable is repeated as a mask, 1 &lt;&lt; 24, in the area tests, so the two must change
    /// together.
    /// </summary>
    private static readonly (string, string)[] content =
    [
        ("settings.json",
            """{ "version": "1.0.0", "layers": { "UI": 5, "atkable": 24 }, "GameEnv": { "NameEncrypt": "{1}" } }"""),
        Clip("loop", 2f, "Loop"), Clip("half", 0.5f, "Once"), Clip("brief", 0.49f, "Once"),
        ("character/man.json", $$"""
            { {{Clips}}, "EquipWear": { "boneRoot": "Hips", "origins": ["Face", "Shirt"] },
              "SpriteInfo": { "animation": ".", "boneRoot": "Hips", "atkable": "Body", "equipWear": ".", "mounts": ["Face"],
                              "atkSelector": "Targets", "useSelector": "Uses" },
              "children": { {{Body}}, "Face": {}, "Shirt": {}, "Hips": { "children": { "Hand": {} } }, "Lid": {},
                {{Selector("Targets", "AtkSelector")}}, {{Selector("Uses", "RangeAtkSelector")}} } }
            """),
        ("ex_character/man.json", """{ "EquipWear": { "boneRoot": "." }, "SpriteInfo": { "equipWear": "." } }"""),
        ("ex_equip/sword.json", """{ "EquipInfo": { "suitTag": 9 } }"""),
        ("character/bare.json", "{}"),
        ("character/dude.gltf", ImportTests.TriangleWithClips("Body", null, "idle", "walk")),
        ("sceneitem/box.json", $$"""
            { {{Clips}}, "SceneItemInfo": { "animation": ".", "dmgable": "Body" }, "children": { {{Body}}, "Lid": {} } }
            """),
        ("homebuild/turret.json", $$"""
            { {{Clips}},
              "FurnitureInfo": { "furnitureType": "furniture", "animation": ".", "atkable": "Body", "atkSelector": "Targets",
                                 "radarCtrl": "Marker", "mounts": ["Lid"] },
              "children": { {{Body}}, "Lid": {}, {{Selector("Targets", "AtkSelector")}},
                            "Marker": { "SpriteRenderer": {}, "RadarController": { "DepthLayer": "WORKBENCH" } } } }
            """),
        ("effect/spark.json", """{ "OnTime": { "continueTime": 0.1 } }"""),
        ("effect/arrow.json", """{ "OnTime": { "continueTime": 0.1, "enabled": false }, "Ballistic": { "enabled": false } }"""),
        ("effect/aura.json", """{ "EffectMount": { "mountPt": { "self": ".", "mountBone": "Hand", "mountPos": [0, 2, 0] } } }"""),
        ("dummy/mark.json", """{ "MeshRenderer": { "mesh": "builtin:cube" }, "MarkFollowCheckee": { "markRender": "." } }"""),
        ("equip/sword.json", """{ "EquipInfo": { "mountPt": { "self": ".", "mountBone": "Hand", "mountPos": [1, 2, 3] } } }"""),
        Skinned("plain", 0, "HIDE"), Skinned("hides", 5, "HIDE"), Skinned("shows", 5, "SHOW"), Skinned("leaves", 5, "REMOVE"),
        Skinned("suit3", 3, "NONE"), Skinned("suit5", 5, "NONE"),
    ];

    protected WorldTest()
    {
        // The host must be booted before the locator is made, since the locator is a component in
        // its scene.
        Host = new TestHost().Boot(content).WithResources();
        // Sprites and effects share the locator's own transform as their root.
        Locator = new SceneObject("World").AddComponent<ObjLocator>(
            locator => locator.spriteRoot = locator.effectRoot = locator.Transform);
    }

    protected TestHost Host { get; }
    protected ObjLocator Locator { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps until a load has called back.</summary>
    protected T Await<T>(Action<Action<T>> start) where T : class?
    {
        // The callback may come at once or during a later step. A load that answers null looks the
        // same as one that has not answered, so this suits only loads that succeed.
        T? arrived = null;
        start(result => arrived = result);
        Host.StepUntil(() => arrived is not null);
        return arrived!;
    }

    /// <summary>A character whose body has the radius 0.5.</summary>
    protected Sprite Man(string id = "man", float x = 0f, float z = 0f, int camp = 1, int level = 0, bool isAtkCamp = false)
    {
        // The default camp 1 makes a character an enemy of camp 0. Characters share the id "man"
        // unless given another, so a test that tells them apart by id must pass one.
        var man = Await<Sprite>(done => Locator.LoadSprite("man", EntityType.MONSTER, done));
        man.SetObjInfo(id, camp, level, isAtkCamp);
        man.SetPos(x, 0f, z);
        return man;
    }

    /// <summary>A big obstacle across the x axis, whose near face is at an x.</summary>
    protected static void Wall(float x)
    {
        var wall = new SceneObject("Wall") { Layer = Const.LAYER_BIG_OBSTACLE };
        // The box is 0.1 thick and centred on its position, so half of that is added: Wall(3)
        // fills 3 to 3.1 along x, and -1 to 1 in height and along z.
        wall.Transform.Position = new(x + 0.05f, 0f, 0f);
        wall.AddComponent<BoxCollider>(box => box.Size = new(0.1f, 2f, 2f));
    }

    /// <summary>
    /// Lid rises from 1 at the start to 2 at the end of the clip. The invariant culture keeps the
    /// length as 0.5; a culture with decimal commas would write 0,5 and break the JSON array.
    /// </summary>
    private static (string, string) Clip(string name, float length, string wrap) => ($"clips/{name}.json",
        FormattableString.Invariant($$"""
            { "type": "AnimationClip", "wrapMode": "{{wrap}}",
              "curves": [{ "path": "Lid", "member": "LocalPosition.Y", "curve": [[0, 1], [{{length}}, 2]] }] }
            """));

    /// <summary>
    /// The object starts inactive. Its name must match the path that the info component of the
    /// parent gives, such as "Targets", and the radius 5 is the reach that the selector tests count
    /// on.
    /// </summary>
    private static string Selector(string name, string type) => $$"""
        "{{name}}": { "active": false, "CapsuleCollider": { "radius": 5, "isTrigger": true },
                      "{{type}}": { "triggerCollider": ".", "info": ".." } }
        """;

    /// <summary>
    /// The skin is bound to two bones, of which the man template has Hips but not Tail.
    /// </summary>
    private static (string, string) Skinned(string name, int suit, string op) => ($"equip/{name}.json", $$"""
        { "EquipInfo": { "suitTag": {{suit}},
                         "skis": [{ "skiGo": "Skin", "render": "Skin", "op": "{{op}}", "conflit": ["HAIR", "FOOT"] }] },
          "children": { "Hips": {}, "Tail": {},
                        "Skin": { "SkinnedMeshRenderer": { "bones": ["../Hips", "../Tail"], "rootBone": "../Hips" } } } }
        """);
}
