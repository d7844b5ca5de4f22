/*
 * Checks that the file functions of the JSON and pb modules keep to the run directory. A Lua chunk
 * returns a table of functions that take a file's name; each round calls a random one with a
 * random name, then looks at the places where a stray file would land.
 */
namespace Outpost.Endurance.Tests;

public sealed class ModuleFileTests : IDisposable
{
    // Each takes a file's name as its first argument.
    private const string Calls = """
        local json, pb, pbio = require "rapidjson", require "pb", require "pb.io"
        return {
          function(name) return json.dump({ a = { 1 } }, name) end,
          function(name) return json.load(name) end,
          function(name) return json.Document({ b = 2 }):save(name) end,
          function(name) return json.Document():parseFile(name) end,
          function(name) return pbio.dump(name, "\1\2") end,
          function(name) return pbio.read(name) end,
          function(name) return pb.loadfile(name) end,
        }
        """;

    private readonly TempFolder outside = new();
    private readonly GameHost host = new GameHost().Start();

    public void Dispose()
    {
        host.Dispose();
        outside.Dispose();
    }

    [Fact]
    public void The_modules_reach_files_in_the_run_directory_only_whatever_the_working_directory()
    {
        string escapee = $"escaped-{Guid.NewGuid():N}";
        // The first four names stay in the run directory, the next three lead out of it, and the
        // rest are odd forms, such as an embedded NUL.
        string[] names =
        [
            "a.json", "sub/../b.json", "deep/c.json", host.RunDir["d.json"], $"../{escapee}", $"x/../../{escapee}",
            Path.Combine(outside.Path, escapee), "", ".", "/", "\\", "a\0b", new string('x', 300),
        ];
        // Both "../" and "x/../../" end in the parent of the run directory; the absolute name ends
        // in the other folder.
        string[] landings =
            [Path.Combine(Path.GetDirectoryName(host.RunDir.Path)!, escapee), Path.Combine(outside.Path, escapee)];
        // Were the two the same folder, a name resolved against the working directory would go
        // unnoticed.
        Assert.NotEqual(Path.GetFullPath(Directory.GetCurrentDirectory()), host.RunDir.Path);
        var calls = host.RunLua<LuaTable>(Calls);
        int count = (int)calls.Length;
        var random = new Random(Rounds.Seed);

        for (int round = 0; round < Rounds.Length(200, 5_000); round++)
        {
            string name = random.Pick(names);
            // Lua tables count from 1, so seven functions give 1 to 7.
            int call = random.Next(1, count + 1);
            using var watchdog = new Watchdog($"call {call} with '{name}'");
            // A refusal is as good as a success here, so pcall swallows it.
            host.RunLua("local call, name = ...; pcall(call, name)", calls.Get<LuaFunction>(call), name);

            string attempt = $"call {call} with '{name}'";
            Assert.DoesNotContain(landings, Path.Exists);
            Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
            foreach (string relative in new[] { "a.json", "b.json", "deep/c.json", "d.json" })
                Assert.False(File.Exists(relative), $"{attempt} writes {relative} in the working directory");
        }
        // Without this, the test would also pass if nothing were ever written.
        Assert.True(File.Exists(host.RunDir["a.json"]) && File.Exists(host.RunDir["b.json"]), "the relative names land nowhere");
        host.TakeErrors();
    }
}
