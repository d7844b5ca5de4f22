/*
 * Checks that a stored preference survives a write that fails part way, by failing each file
 * operation in turn until one attempt gets through.
 */
using Engine.Platform;

namespace Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void A_write_that_fails_at_any_step_is_reported_and_leaves_the_stored_value()
    {
        using var folder = new TempFolder();
        Run(_ => Preferences.SetString("name", "old"));

        for (int failing = 0; ; failing++)
        {
            int operation = 0;
            bool failed = false;
            Run(host =>
            {
                // Only the operation with this number throws; later ones, such as cleaning up, run
                // and are still counted.
                AtomicFile.BeforeOperation = _ => { if (operation++ == failing) throw new IOException("The disk is full."); };
                Preferences.SetString("name", "new");
                AtomicFile.BeforeOperation = null;
                failed = host.TakeErrors().Count > 0;
            });

            // A new host on the same folder has to read the value from disk and not from memory.
            Run(_ => Assert.Equal(failed ? "old" : "new", Preferences.GetString("name")));
            Assert.Single(Directory.GetFiles(folder.Path));
            // An attempt fails exactly when it reached the chosen operation. If a write takes
            // three, numbers 0 to 2 fail and number 3 is not reached, which ends the loop.
            Assert.Equal(operation > failing, failed);
            if (!failed) break;
        }

        void Run(Action<TestHost> body)
        {
            using var host = new TestHost();
            Application.PersistentDataPath = folder.Path;
            body(host);
        }
    }
}
