/*
 * Tests how ResUnzip releases the content of a package into the run directory, and when it leaves
 * or removes what is there. WritePackage makes a zip at Application.PackagePath, Release runs
 * ReleaseApkRes to its end, and Released lists the files found afterwards. The marker file done
 * records version and package, and decides whether a later launch has work to do.
 * AtomicFile.BeforeOperation is a shared hook through which tests fail or hold up writes.
 */
using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;
using Packer;

namespace Game.Tests;

public sealed class ReleaseTests : IDisposable
{
    private readonly TestHost host = new TestHost().WithGameLog();
    private readonly TempFolder folder = new();

    public ReleaseTests()
    {
        Application.PersistentDataPath = folder["run"];
        Application.PackagePath = folder["game.zip"];
        Application.Version = "1.2.0";
    }

    public void Dispose()
    {
        // The hook is static and would otherwise act on the file operations of later tests.
        AtomicFile.BeforeOperation = null;
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_content_is_released_once_for_each_version()
    {
        // Only ArtRes/a and main are to come out: the folder entry, the names that begin with
        // assets/bin, even bin2.dat, and readme outside assets/ are left.
        WritePackage("assets/", "assets/ArtRes/a", "assets/main", "assets/bin/settings", "assets/bin2.dat", "readme");
        folder.Write("run/main", "old");
        folder.Write("run/done", """{"versionCode":"1.1.0"}""");
        folder.Write("run/update.ready/main", "of an update for the old version");

        Assert.True(Release());
        Assert.Equal(["ArtRes/a", "done", "main"], Released());
        Assert.Equal("assets/main", File.ReadAllText(folder["run/main"]));
        Assert.StartsWith("""{"versionCode":"1.2.0","package":""", File.ReadAllText(folder["run/done"]));

        // With the package deleted, the second call can succeed only by trusting the marker.
        File.Delete(folder["game.zip"]);
        AssertReleasesNothingAgain();
    }

    [Fact]
    public void Content_released_from_another_package_of_the_same_version_is_replaced_and_what_only_it_had_is_gone()
    {
        WritePackage("assets/main", "assets/data/levels/old", "assets/config", "assets/files/readme");
        Assert.True(Release());
        folder.Write("run/save/slot", "the player's");

        // The version stays 1.2.0, so it is the package part of the marker that makes this release
        // necessary.
        Application.PackagePath = folder["other.zip"];
        WritePackage("assets/ArtRes/b", "assets/bundle.info");
        Assert.True(Release());
        Assert.Equal(["ArtRes/b", "bundle.info", "done", "files/readme", "save/slot"], Released());

        AssertReleasesNothingAgain();
    }

    [Fact]
    public void A_game_that_releases_nothing_removes_what_another_package_released_there()
    {
        WritePackage("assets/main", "assets/data/old");
        Assert.True(Release());
        folder.Write("run/save/slot", "the player's");
        // The release in place came from this very package, so nothing may be removed.
        ResUnzip.Instance.ForgetOtherRelease();
        Assert.Equal(["data/old", "done", "main", "save/slot"], Released());

        Application.PackagePath = folder["other.zip"];
        WritePackage("assets/main");
        ResUnzip.Instance.ForgetOtherRelease();

        // Even main goes, although the new package has an entry of that name, and so does the
        // marker; the player's save stays.
        Assert.Equal(["save/slot"], Released());
    }

    /// <summary>
    /// In turn: nothing to release, an entry that leaves the run directory, and a write that fails.
    /// </summary>
    [Theory]
    [InlineData("assets/bin/settings")]
    [InlineData("assets/main", "assets/../escaped")]
    [InlineData("assets/main", "assets/full disk")]
    public void A_release_that_fails_leaves_no_marker(params string[] entries)
    {
        WritePackage(entries);
        AtomicFile.BeforeOperation = path => _ = path.Contains("full disk") ? throw new IOException("full") : 0;

        Assert.False(Release());
        Assert.DoesNotContain("done", Released());
        Assert.False(File.Exists(folder["escaped"]));
    }

    [Fact]
    public void Any_archive_is_written_whole_by_four_writers_whose_claims_are_the_progress()
    {
        WritePackage("1", "2", "3", "4", "5", "6", "7", "bin/8");
        using var gate = new ManualResetEventSlim();
        int held = 0;
        // A writer counts itself and then blocks at the gate, so held can reach 4 only if four
        // write at once. Four of eight entries are then claimed, though none is written.
        AtomicFile.BeforeOperation = _ =>
        {
            Interlocked.Increment(ref held);
            gate.Wait();
        };

        ResUnzip.Instance.Unzip(folder["game.zip"], folder["run"], null);
        host.WaitFor(() => held == 4);
        Assert.Equal(0.65f, ResUnzip.Instance.GetProgress(), 1e-5f);
        gate.Set();
        WaitForTheEnd();

        Assert.Equal(1, ResUnzip.Instance.GetProgress());
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "bin/8"], Released());
    }

    private static void WaitForTheEnd()
    {
        for (var routine = ResUnzip.Instance.WaitFor(); routine.MoveNext();) { }
    }

    private static bool? Release()
    {
        // The result stays null if the callback is not called, which fails both Assert.True and
        // Assert.False.
        bool? result = null;
        ResUnzip.Instance.ReleaseApkRes(success => result = success);
        WaitForTheEnd();
        return result;
    }

    // The next launch of the same package finds its release done, and ends at once.
    private static void AssertReleasesNothingAgain()
    {
        bool? again = null;
        ResUnzip.Instance.ReleaseApkRes(success => again = success);
        Assert.False(ResUnzip.Instance.WaitFor().MoveNext());
        Assert.True(again);
    }

    /// <summary>
    /// The text of an entry is its own full name, so a released main reads assets/main.
    /// </summary>
    private static void WritePackage(params string[] entries) =>
        ContentPacker.WriteZip(
            Application.PackagePath, entries.Select(name => KeyValuePair.Create(name, Encoding.UTF8.GetBytes(name))));

    private IEnumerable<string> Released() => Directory.GetFiles(folder["run"], "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder["run"], file)).Order(StringComparer.Ordinal);
}
