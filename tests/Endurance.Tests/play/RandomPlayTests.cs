/*
 * Plays the sample at random, lap after lap, and checks that no error is logged and that what the
 * process holds stops growing. Each lap fills the bag, opens the screens in name order for
 * RandomPlayer, returns to the title and takes a Holdings snapshot. The snapshot from halfway is
 * then the measure for the last one.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Outpost.Endurance.Tests;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Random_play_through_every_screen_raises_no_error_and_what_the_game_holds_levels_off()
    {
        var screens = Directory.GetFiles(Repository.PathOf("sample/scripts/screens")).Select(Path.GetFileNameWithoutExtension);
        int laps = Rounds.Length(4, 10), secondsPerScreen = Rounds.Length(6, 30);
        using var host = new SampleHost();
        var player = new RandomPlayer(host, new Random(Rounds.Seed));
        List<Holdings> afterLaps = [];

        for (int lap = 0; lap < laps; lap++)
        {
            host.RunLua("for _, item in ipairs { 'wood', 'stone', 'gold' } do require('game/bag').add(item, 200) end");
            foreach (string? screen in screens.Order())
            {
                using var watchdog = new Watchdog($"random play of {screen} in lap {lap}");
                Open(host, screen!, screen == "battle" ? "20" : null);
                player.Play(secondsPerScreen);
                // Checked after each screen, so that the lap stops at the one where the error
                // showed; Take(1) keeps the message to the first entry.
                Assert.Empty(host.Log.Where(entry => entry.Kind >= LogKind.Error).Select(entry => $"{entry}").Take(1));
            }
            Open(host, "title");
            afterLaps.Add(Holdings.Of(host));
            output.WriteLine($"{Clock.FrameCount * Clock.TargetFrameTime:F0} s, {player.Gestures} gestures: {afterLaps[^1]}");
        }

        // The first half fills pools and caches; chance may still find a new corner of the game after that.
        Holdings half = afterLaps[laps / 2 - 1], end = afterLaps[^1];
        // Of 4 laps, the second is compared with the fourth; of 10, the fifth with the tenth. Only
        // growth is limited, so a figure that falls passes.
        Assert.InRange(end.ManagedKb, 0, half.ManagedKb + 12_000);
        Assert.InRange(end.LuaKb, 0, half.LuaKb + 200);
        Assert.InRange(end.Threads, 0, half.Threads + 8);
        Assert.InRange(end.SceneObjects, 0, half.SceneObjects + 40);
        Assert.InRange(end.LuaReferences, 0, half.LuaReferences + 20);
        Assert.InRange(end.WrappedObjects, 0, half.WrappedObjects + 40);
    }

    // The player may have started a switch of their own, which must end first.
    private static void Open(SampleHost host, string screen, string? argument = null)
    {
        host.WaitFor(() => !host.RunLua<bool>("return require('app/screens').is_switching()"));
        host.Open(screen, argument);
    }

    private sealed record Holdings(
        long ManagedKb, int LuaKb, int Threads, int SceneObjects, int LuaReferences, int WrappedObjects)
    {
        public static Holdings Of(SampleHost host)
        {
            host.StepSeconds(3);

            // Each collector frees what only the other's garbage held.
            for (int pass = 0; pass < 3; pass++)
            {
                host.RunLua("collectgarbage(); U.Gc(true)");
                // Finalizers run on their own thread; without the wait, the next pass could begin
                // before they have let go of anything.
                GC.WaitForPendingFinalizers();
                host.Step(2);
            }
            using var process = Process.GetCurrentProcess();
            var lua = host.Interpreter();
            // GetTotalMemory(true) collects again and returns bytes, hence the division; Lua's
            // count is in kilobytes already.
            return new(GC.GetTotalMemory(true) / 1024, host.RunLua<int>("return collectgarbage('count')"), process.Threads.Count,
                Scene.AllObjects(includeInactive: true).Count, lua.ReferenceCount, lua.WrappedObjectCount);
        }
    }
}
