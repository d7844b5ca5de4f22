/*
 * Launches a game with an update waiting, over and over, each time in a fresh run directory and
 * with a little more room before writes start to fail. A failed launch must log the reason and
 * either report a failed release or play one of the two versions. A second launch in the same
 * directory, without the failing hook, must then reach 1.0.1.
 */
using Engine.Platform;
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

public sealed class FullDiskUpdateTests
{
    [Fact]
    public void A_disk_that_fills_at_any_write_of_a_release_or_an_update_is_reported_and_the_next_launch_catches_up()
    {
        using var site = new TempFolder();
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site, script: null);

        for (int room = 0; ; room += Rounds.Length(3, 1))
        {
            using var run = new TempFolder();
            int writes = 0;
            AtomicFile.BeforeOperation = path =>
            {
                // Renaming a file over another takes no room.
                if (File.Exists(path) && !path.EndsWith(AtomicFile.TemporarySuffix)) return;
                // Writes may come from several threads, hence the interlocked count. It keeps
                // rising after the first failure, so writes > room shows that one was refused.
                if (Interlocked.Increment(ref writes) > room) throw new IOException("No space left on device");
            };
            try
            {
                using var game = new Launch(run).Boot(package);
                game.WaitFor(() => EngineLoop.QuitRequested || game.HasLogged("res unzip fail"));
                if (writes <= room) return;
                Assert.True(game.HasLogged("No space left on device"));
                Assert.True(game.HasLogged("res unzip fail") || Plays(game, "1.0.0") || Plays(game, "1.0.1"), $"After {room} writes.");
                game.TakeErrors();
            }
            finally { AtomicFile.BeforeOperation = null; }

            using var next = new Launch(run).Boot(package);
            next.WaitFor(() => EngineLoop.QuitRequested);
            Assert.True(Plays(next, "1.0.1"));
        }
    }

    private static bool Plays(Launch game, string version) => game.HasLogged(UpdatableGame.ReportOf(version));
}
