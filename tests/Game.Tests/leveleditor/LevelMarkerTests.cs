/*
 * Tests the level editor's table look-ups and the scene markers built from level records. The
 * constructor writes a small set of tables to a temporary folder and points the package path at
 * it, so LevelEditorCfg.Instance reads them when a test first asks. Markers then take their names
 * from those tables, while changes to markers and areas are checked against the record behind
 * them. Tests that provoke errors collect them with TakeErrors.
 */
using System.Text.Json;
using Engine.Platform;
using LevelEditor;

namespace Game.Tests.Levels;

public sealed class LevelMarkerTests : IDisposable
{
    /// <summary>
    /// The rows are linked by id: monster 1 has resId 5, which modelConfig turns into the prefab
    /// wolf. Gaps are deliberate: monster 2 points to a missing model 6 and a missing text, and the
    /// key 007 must not be found as monster 7.
    /// </summary>
    private const string Tables = """
        {
          "monster": {
            "1": { "name": "t1", "resId": 5, "other": true }, "2": { "name": "lost", "resId": 6 }, "007": { "name": "t1" }
          },
          "npc": { "1": { "npcName": "t2", "model": 5 } },
          "monsterGroup": { "1": { "monsterId": [1, 2] }, "2": { "monsterId": [] } },
          "mapitem": { "1": { "name": "t1", "resId": 5 } },
          "modelConfig": { "5": { "prefab": "wolf", "scale": [1, 2.5] } },
          "stage": { "3": { "resId": "forest" } },
          "stageExport": {},
          "text": { "t1": { "value": "Wolf" }, "t2": { "value": 12 } }
        }
        """;

    private readonly TestHost host = new();
    private readonly TempFolder folder = new();

    public LevelMarkerTests()
    {
        Application.PackagePath = folder["game.zip"];
        WriteTables(Tables);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Look_ups_follow_the_ids_and_fall_back_without_failing()
    {
        var cfg = LevelEditorCfg.Instance;

        Assert.Equal(("wolf", "wolf", "wolf", "forest"),
            (cfg.GetMonsterGroupModel(1), cfg.GetNPCModel(1), cfg.GetMapItemModel(1), cfg.GetSceneName("3")));
        Assert.Equal([1, 2.5], cfg.GetMonsterScale(1)!);
        // An empty group and an unknown monster give fallback values without logging. The look-ups
        // further down meet a broken link or a missing row and log an error as well.
        Assert.Equal((-1, "", "", false),
            (cfg.GetMonsterGroupDefaultID(2), cfg.GetMonsterGroupModel(2), cfg.GetMonsterModel(9), cfg.HasMonster(7)));
        Assert.Empty(host.TakeErrors());

        Assert.Equal(("", "", null), (cfg.GetMonsterModel(2), cfg.GetMapItemModel(9), cfg.GetStageExport("x")));
        Assert.Equal(["there is no ID:6", "there is no ID:9", "没有物体 ID:x"], host.TakeErrors());
    }

    [Theory]
    [InlineData("\"stageExport\": {},", "")]
    [InlineData("\"resId\": 6", "\"resId\": 6.5")]
    [InlineData("\"value\": 12", "")]
    [InlineData("{ \"resId\": \"forest\" }", "null")]
    [InlineData("\"stage\": {", "[")]
    public void A_damaged_file_throws_and_is_read_again_next_time(string good, string bad)
    {
        // Each case swaps one fragment of the good tables for a bad one. Reading Instance again
        // after the file is emptied shows that the failed load was not kept.
        WriteTables(Tables.Replace(good, bad));
        Assert.ThrowsAny<JsonException>(() => LevelEditorCfg.Instance);

        WriteTables("");
        Assert.Empty(LevelEditorCfg.Instance.GetAllStage());
        Assert.Equal(["json is null"], host.TakeErrors());
    }

    [Fact]
    public void Content_can_hold_an_editors_own_values()
    {
        host.Boot(("scenes/start.json", """{ "objects": {} }"""), ("resources/values.json",
            """{ "type": "ConfigHelper", "configList": [{ "key": "grid", "json": "{ \"step\": 2 }" }] }"""));

        // The json field is itself JSON inside a string, so its content must be parsed a second
        // time before step can be read.
        var entry = Assert.Single(Engine.Assets.BuiltInResources.Load<ConfigHelper>("values")!.configList);
        Assert.Equal(("grid", 2), (entry.Key, (int)entry.Value!["step"]!));
    }

    [Fact]
    public void Markers_are_named_by_their_exact_kind()
    {
        // A new MonsterInfo has ID 1 and so finds Wolf. Monster 2 has a name key without a text
        // row and gets the fallback name, and the map item with ID -1 is named by its res.
        ObjectInfo[] records =
        [
            new MonsterInfo(), new MonsterInfo { ID = 2 }, new MonsterGroupInfo(), new NPCInfo(),
            new MapItemInfo { ID = -1, res = "tent" },
        ];

        var names = records.Select(info => LevelObject.CreateLevelObject(new(), info, null).Name);

        Assert.Equal(["[Wolf]", "[配置里没有填写名字！]", "[配置里没有填写名字！]", "[12]", "[tent]"], names);
    }

    [Fact]
    public void A_marker_shows_its_record_and_edits_its_patrol_points()
    {
        var info = new MonsterInfo { pos = new(1, 2, 3), radius = 4 };
        var marker = LevelObject.CreateLevelObject(new(), info, null);
        Assert.Equal((info.pos, 8f), (marker.Transform.Position, marker.cylinderGizmos!.radius));

        marker.UpdateInfo();
        marker.AddPath();
        marker.GetPathPoints().Add(Vector3.One);

        Assert.Equal((0f, Vector3.One), (marker.cylinderGizmos.radius, Assert.Single(info.patrolPoints)));
    }

    [Fact]
    public void An_area_keeps_one_box_for_each_entry()
    {
        var area = AreaObject.CreateArea(new AreaInfo(), null);
        for (int i = 0; i < 3; i++) area.AddArea();
        (area.areaInfo.posList[2], area.areaInfo.angleList[2]) = (new(100, 0, 0), 45f);
        area.UpdateInfo();

        area.RemoveArea(0);
        area.UpdateInfo();

        Assert.Equal(["0", "1"], area.Transform.Children.ToArray().Select(child => child.Name));
        Assert.Equal((true, false), (area.IsInArea(new(106.5f, 0, 6.5f)), area.IsInArea(new(107.5f, 0, 0))));
    }

    private void WriteTables(string text) => folder.Write("LevelEditor/Input/cfg.json", text);
}
