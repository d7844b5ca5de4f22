/*
 * Simulates a full disk inside the test process by throwing from AtomicFile.BeforeOperation, a
 * static hook that all file operations through AtomicFile share. One test refuses every operation;
 * the other allows a growing number of writes, then launches again in the same run directory with
 * the hook removed.
 */
using Engine.Canvas;
using Engine.Platform;
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// The hook outlives a test, so it is cleared even when an assertion has failed.
    /// </summary>
    public void Dispose() => AtomicFile.BeforeOperation = null;

    [Fact]
    public void The_sample_tells_the_player_and_plays_on()
    {
        using var host = new SampleHost("wilds");
        AtomicFile.BeforeOperation = _ => throw new IOException("No space left on device");

        host.RunLua("require('app/progress').save(); require('app/screens').open('home')");

        host.WaitFor(() => SceneObject.FindAll<Text>().Any(text => text.Value == "The game could not be saved"));
        host.WaitFor(() => host.Log.Any(entry => entry.Message == "screen home"));
        Assert.Contains(host.Log, entry => entry.Message.StartsWith("the explored map could not be saved"));
        // Shutting down first brings any errors raised by the shutdown itself into the check
        // below.
        EngineLoop.Shutdown();
        Assert.All(host.TakeErrors(), error => Assert.StartsWith("SaveBytesToPath", error));
    }

    [Fact]
    public void A_disk_that_fills_at_any_write_of_a_release_or_an_update_is_reported_and_the_next_launch_catches_up()
    {
        using var site = new TempFolder();
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site, script: null);

        // Room is the number of writes that succeed: with 3, the fourth and later ones throw.
        // Short rounds try 0, 3, 6 and so on, long ones each number.
        for (int room = 0; ; room += Rounds.Length(3, 1))
        {
            using var run = new TempFolder();
            int writes = 0;
            AtomicFile.BeforeOperation = path =>
            {
                // Renaming a file over another takes no room.
                if (File.Exists(path) && !path.EndsWith(AtomicFile.TemporarySuffix)) return;
                if (Interlocked.Increment(ref writes) > room) throw new IOException("No space left on device");
            };
            try
            {
                using var game = new Launch(run).Boot(package);
                game.WaitFor(() => EngineLoop.QuitRequested || game.HasLogged("res unzip fail"));
                // The whole launch fitted into the room, so no later failure point is left to try.
                // This is the loop's only regular way out.
                if (writes <= room) return;
                Assert.True(game.HasLogged("No space left on device"));
                Assert.True(game.HasLogged("res unzip fail") || Plays(game, "1.0.0") || Plays(game, "1.0.1"),
                    $"After {room} writes.");
                game.TakeErrors();
            }
            finally { AtomicFile.BeforeOperation = null; }

            // The same run directory is used again, with whatever the failed launch left in it,
            // and the hook is already off.
            using var next = new Launch(run).Boot(package);
            next.WaitFor(() => EngineLoop.QuitRequested);
            Assert.True(Plays(next, "1.0.1"));
        }
    }

    private static bool Plays(Launch game, string version) => game.HasLogged(UpdatableGame.ReportOf(version));
}
