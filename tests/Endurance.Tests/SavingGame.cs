using Outpost.Serving;

namespace Outpost.Endurance.Tests;

/// <summary>A small game that updates itself, reports the number that it finds saved, and then saves ever higher ones.</summary>
internal static class SavingGame
{
    public const string QuitAtOnce = "function Start() Host.Game.LuaUtility.QuitGame() end";

    /// <summary>A file "request" in the run directory holds Lua that is run at the start.</summary>
    public const string Script = """
        local U, saver = Host.Game.LuaUtility, Host.Game.Saver.theInstance
        local found, number, idle = {}, 0, false

        function saver.loadCb(name, text)
          found[name] = text or "0"
          if not (found.a and found.b) then return end
          print("loaded " .. (found.a == found.b and found.a or "a mixed set"))
          number, idle = tonumber(found.a), true
        end

        function saver.saveCb(name, ok)
          if name ~= "b" then return end
          print(ok and "committed " .. number or "save failed")
          number, idle = ok and number or number - 1, true
        end

        function Start()
          print("version " .. require "table1")
          load(U.LoadStr("request", false) or "")()
          saver:AddLoad("a", false, true)
          saver:AddLoad("b", false, true)
          saver:StartLoad()
        end

        function Update()
          if not idle then return end
          number, idle = number + 1, false
          saver:AddSave("a", number, true)
          saver:AddSave("b", number, true)
          saver:StartSave()
        end
        """;

    /// <summary>Puts the update to 1.0.1 on a server.</summary>
    /// <returns>The package of version 1.0.0.</returns>
    public static string Publish(LocalServer server, TempFolder site, string? script = Script, int dataModules = 2)
    {
        string older = UpdatableGame.Pack("1.0.0", server.Url, dataModules, script: script);
        string newer = UpdatableGame.Pack("1.0.1", server.Url, dataModules + 1, script: script);
        using var tool = ChildProcess.Outpost(["patch", older, newer, site.Path]);
        Assert.Equal(0, tool.WaitForExit());
        return older;
    }

    public static string[] Arguments(string package, TempFolder run) =>
        ["--package", package, "--run-dir", run.Path, "--headless", "--fixed-clock"];

    /// <summary>The number in the game's last line that begins with a word; null when there is none.</summary>
    public static int? Last(this ChildProcess game, string word) =>
        game.Lines.LastOrDefault(line => line.StartsWith(word + " ")) is { } found ? int.Parse(found[word.Length..]) : null;

    /// <summary>Runs the game until it has saved, and checks that it found what the run before had committed.</summary>
    /// <returns>The number that it has committed last.</returns>
    public static int AssertContinues(string package, TempFolder run, int committed, string version)
    {
        using var game = ChildProcess.Outpost(Arguments(package, run));
        game.WaitForLine("committed");
        Assert.Equal(0, game.Quit());

        // A commit may have been finished and not yet reported.
        Assert.InRange(game.Last("loaded")!.Value, committed, committed + 1);
        Assert.Contains($"version {version}", game.Lines);
        return game.Last("committed")!.Value;
    }
}
