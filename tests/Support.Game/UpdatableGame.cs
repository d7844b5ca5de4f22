namespace Outpost.Testing;

/// <summary>
/// A tiny game that releases its package, updates itself, and then logs which version each piece of its content has. Its
/// script, its model and its data modules all differ from one version to the next.
/// </summary>
public static class UpdatableGame
{
    private const string Scene = """
        { "objects": { "App": {
          "GameApp": { "env": "settings", "unzipToDisk": true, "uiProgress": "Screen", "patch": "Screen" },
          "Global": {}, "BundleLoader": {}, "GameObjPool": {}, "CommonResMgr": {},
          "children": { "Screen": {
            "UiCanvas": {}, "UiProgress": { "slider": "Release" },
            "Patch": {
              "tipText": "Tip", "progress": "Download", "dialog": "Dialog", "content": "Dialog",
              "okText": "Dialog/Ok", "cancelText": "Dialog/Cancel", "butCancel": "Dialog/Cancel",
            },
            "children": {
              "Tip": { "Text": {} }, "Release": { "Slider": {} }, "Download": { "Slider": {} },
              "Dialog": { "Text": {}, "children": { "Ok": { "Text": {} }, "Cancel": { "Text": {} } } },
            },
          } },
        } } }
        """;

    /// <summary>The line that the game logs when all of its content has one version.</summary>
    public static string ReportOf(string version) =>
        $"playing: config {version}, script {version}, model {version}, data {version}";

    /// <param name="serverUrl">Without a closing slash; null for a game without updates.</param>
    /// <param name="dataModules">More of them make release and update take longer.</param>
    /// <param name="script">An entry module in place of the one that reports the versions.</param>
    /// <returns>The package file.</returns>
    public static string Pack(
        string version, string? serverUrl, int dataModules = 2, string nameFormat = "{1}", string? script = null)
    {
        string config = serverUrl is null ? "" : $$""" "versionUrl": "{{serverUrl}}/version", "resUrl": "{{serverUrl}}", """;
        return TestContent.Pack(TestContent.Folder(
        [
            ("settings.json", $$"""
                { "version": "{{version}}", "scenes": ["boot"],
                  "config": { {{config}} "appId": "tiny" },
                  "GameEnv": { "NameEncrypt": "{{nameFormat}}", "gameSignTag": "OUTP", "reportSignTag": "前哨报告" } }
                """),
            ("scenes/boot.json", Scene),
            ("dummy/crate.json", $$"""{ "children": { "{{version}}": { "MeshRenderer": { "mesh": "builtin:cube" } } } }"""),
            ("files/credits.txt", "The same in every version."),
            ("scripts/app/main.lua", script ?? Script(version, dataModules)),
            .. Enumerable.Range(1, dataModules).Select(number => ($"data/table{number}.lua", $"return '{version}'")),
        ]).Path);
    }

    private static string Script(string version, int dataModules) => $$"""
        local U = Host.Game.LuaUtility
        function Start()
          local config = require("rapidjson").decode(U.LoadStr("config", true))
          local data = require "table1"
          for number = 2, {{dataModules}} do
            if require("table" .. number) ~= data then data = "mixed" end
          end
          local model = Host.Game.AssetModelFactory.CreateModel(Host.Game.AssetType.MODEL_DUMMY, "crate")
          model:Load(function()
            local shape = model.trans:GetChild(0).SceneObject.Name
            U.DebuggerLog(("playing: config %s, script {{version}}, model %s, data %s"):format(config.version, shape, data))
            U.QuitGame()
          end)
        end
        """;
}
