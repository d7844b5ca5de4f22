/*
 * Plays whole games from start to scripts, with the update screen between them and a local server
 * that offers patches. UpdatableGame.Pack builds a small package, Publish makes the patches
 * between versions, and Launch boots the first package on a run directory. The game's log is the
 * main evidence: LinesWith picks lines by their beginning, and WaitForReport waits for the line in
 * which the scripts report the version being played. Tests that need a certain dialog read or
 * press the Patch screen directly.
 */
using System.IO.Compression;
using Engine.Canvas;
using Engine.Platform;
using FrameWork.BaseUtil;
using Outpost.Serving;
using Packer;
using static FrameWork.Patch;

namespace Game.Tests;

public sealed class UpdateScreenTests : IDisposable
{
    private readonly TempFolder site = new(), run = new();
    private readonly LocalServer server;

    public UpdateScreenTests() => server = new(new() { Folder = site.Path });

    public void Dispose()
    {
        // The hook is static, so it is cleared before anything else is taken down.
        AtomicFile.BeforeOperation = null;
        server.Dispose();
        site.Dispose();
        run.Dispose();
    }

    /// <summary>
    /// In turn: no version file to be had; the same version; a newer one that a Disable line
    /// withholds from 1.0.0; and a listed step whose archive was not published.
    /// </summary>
    [Theory]
    [InlineData(null, StartReason.CANT_GET_NEW_VERSION)]
    [InlineData("Version:1.0.0", StartReason.NOT_NEED_UPDATE)]
    [InlineData("Version:1.0.1\nDisable:1.0.0\n1.0.0-1.0.1 1", StartReason.NOT_NEED_UPDATE)]
    [InlineData("Version:1.0.1\n1.0.0-1.0.1 1", StartReason.PATCH_FAIL)]
    public void Without_an_update_to_be_had_the_game_starts_once_as_it_is(string? versionFile, StartReason reason)
    {
        if (versionFile is not null) site.Write("version", versionFile + "\nExtra:news");
        using var game = new Launch(UpdatableGame.Pack("1.0.0", server.Url), run);

        Assert.Equal(UpdatableGame.ReportOf("1.0.0"), game.WaitForReport());
        // A few more frames would bring a second start into the log, if there were one.
        game.Step(5);
        Assert.Equal([$"start game with reason:{reason}"], game.LinesWith("start game"));
        Assert.Equal(reason == StartReason.PATCH_FAIL ? ["fail to patch : 5"] : [], game.LinesWith("fail to patch"));
        Assert.Equal(versionFile is null ? null : "news",
            game.RunLua<string?>("return Host.Game.LuaUtility.GetExtraFromServer()"));
        Assert.False(Directory.Exists(run["download"]));
    }

    [Fact]
    public void A_large_update_on_a_carrier_network_is_confirmed_and_shown_and_the_scripts_end_the_screen()
    {
        string installed = Publish("1.0.0", "1.0.1");
        // Publish has already written a version file with the true, tiny size. Overwriting it with
        // 15360 KB, shown as 15.0MB, makes the update large enough to need confirmation.
        site.Write("version", "Version:1.0.1\n1.0.0-1.0.1 15360");
        using var game = new Launch(installed, run, Reachability.CarrierData);
        var screen = game.Screen;

        game.WaitFor(() => screen.dialog.ActiveSelf && screen.okText.Value == "Confirm");
        Assert.StartsWith("15.0MB update", screen.content.Value);
        Assert.False(screen.butCancel.ActiveSelf);
        screen.OnOkClick();
        game.WaitFor(() => screen.tipText!.Value == "Updating 15360KB / 15360KB");
        Assert.Equal((1f, false), (screen.progress.Value, screen.dialog.ActiveSelf));
        Assert.Equal(UpdatableGame.ReportOf("1.0.1"), game.WaitForReport());

        game.RunLua("Host.Game.LuaUtility.SetPatchTip('Almost there')");
        Assert.Equal("Almost there", screen.tipText!.Value);
        // Scripts may end the screen twice and set a tip on a screen that is gone; neither may
        // raise an error.
        game.RunLua("local U = Host.Game.LuaUtility; U.DestroyPatch(); U.DestroyPatch(); U.SetPatchTip('gone')");
        game.Step();
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Without a step, or with a 0 after the empty url, the new package is optional and the dialog
    /// offers Cancel. A 1 forces it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("1.0.0-2.0.0 url= 0", false)]
    [InlineData("1.0.0-2.0.0 url= 1", true)]
    public void A_new_package_is_asked_for_and_can_be_put_off_unless_it_is_forced(string step, bool forced)
    {
        site.Write("version", "Version:2.0.0\n" + step);
        using var game = new Launch(UpdatableGame.Pack("1.0.0", server.Url), run);
        var screen = game.Screen;

        game.WaitFor(() => screen.okText.Value == "Upgrade" && screen.progress.Value == 1);
        screen.OnOkClick();
        game.Step(10);
        Assert.Single(game.LinesWith("open store:market://details?id=tiny"));
        // Opening the store does not start the game: the dialog stays, and no reason has been set
        // yet.
        Assert.Equal((StartReason.UNKNOW, true, !forced),
            (screen.startReason, screen.dialog.ActiveSelf, screen.butCancel.ActiveSelf));
        // A forced package has no Cancel, so there is no way into the game left to test.
        if (forced) return;

        screen.OnCancelClick();
        Assert.Equal(UpdatableGame.ReportOf("1.0.0"), game.WaitForReport());
        Assert.Equal(StartReason.NOT_PATCH_PLAY, screen.startReason);
    }

    /// <summary>
    /// Ok confirms 20000 KB for which no archive exists, so the game starts after a failed patch.
    /// With no step the dialog asks for a new package, and Cancel plays without it.
    /// </summary>
    [Theory]
    [InlineData("1.0.0-2.0.0 20000", "Ok", StartReason.PATCH_FAIL)]
    [InlineData("", "Cancel", StartReason.NOT_PATCH_PLAY)]
    public void The_buttons_of_the_samples_dialog_lead_on_to_its_title(string step, string button, StartReason reason)
    {
        site.Write("version", "Version:2.0.0\n" + step);
        string package = TestContent.SamplePackage;
        string config = $$"""{ "version": "1.0.0", "versionUrl": "{{server.Url}}/version", "resUrl": "{{server.Url}}" }""";
        // The marker makes the game take the run directory as released, so the sample's content is
        // not unpacked.
        run.Write("done", ReleasedMarker("1.0.0", package));
        run.Write("start", "title");
        using var game = new Launch(package, run, Reachability.CarrierData);
        // Written before the first frames are stepped, so the update check finds this test's
        // server in it.
        FileUtility.SaveStrToFile(config, "config", encrypt: true);

        game.WaitFor(() => game.Screen.dialog.ActiveSelf);
        game.Step();
        game.Click((RectTransform)game.Screen.dialog.Transform.Find("Panel/Buttons/" + button)!);
        game.WaitFor(() => game.LinesWith("screen title") is [_]);

        Assert.Single(game.LinesWith($"start game with reason:{reason}"));
        Assert.False(game.Screen.IsAlive);
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void A_newer_package_that_is_not_released_deletes_the_stale_content_under_its_mapped_names()
    {
        // Under this format the folder ArtRes is stored as A_ArtRes. Stale content must be looked
        // for under the mapped name, or it would be left behind.
        const string format = "{0}_{1}";
        Assert.Equal(UpdatableGame.ReportOf("1.1.5"), Play(UpdatableGame.Pack("1.1.5", null, nameFormat: format), run));
        Assert.True(Directory.Exists(run["A_ArtRes"]));
        string newer = UpdatableGame.Pack("1.2.0", null, nameFormat: format);
        // The marker claims that the newer package is already released, so no release clears the
        // old files. Their removal must come from the start of the game.
        run.Write("done", ReleasedMarker("1.2.0", newer));

        Assert.Equal(UpdatableGame.ReportOf("1.2.0"), Play(newer, run));
        Assert.False(Directory.Exists(run["A_ArtRes"]));
    }

    [Fact]
    public void A_bundle_line_without_its_two_names_stops_the_start()
    {
        using var game = new Launch(UpdatableGame.Pack("1.0.0", null), run);
        // The line has one name where two are needed. It is added before the first frame, while
        // the list has yet to be read.
        game.Screen.resDep.Add("{0}|font");

        game.Step(10);

        Assert.Equal(["ResDep Name Error!"], game.TakeErrors());
        Assert.Equal(("Initializing ...", StartReason.UNKNOW), (game.Screen.tipText!.Value, game.Screen.startReason));
    }

    [Fact]
    public void A_failed_release_goes_no_further_and_keeps_its_bar()
    {
        string package = UpdatableGame.Pack("1.0.0", null);
        // A file below main turns main into a directory, so the package's file of that name cannot
        // be written.
        run.Write("main/in the way", "");
        using var game = new Launch(package, run);

        game.Step(10);

        Assert.StartsWith("res unzip fail: the package's content could not be written", Assert.Single(game.TakeErrors()));
        Assert.Empty(game.LinesWith("App start"));
        Assert.True(App.Instance!.uiProgress!.slider.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dying_before_any_write_leaves_one_whole_version_offline_and_the_latest_online()
    {
        string installed = Publish("1.0.0", "1.0.1", "1.0.2");
        List<TempFolder> remains = [];
        // A copy taken just before a file operation is what a process dying at that point would
        // leave. The writers run on several threads, hence the lock around the list.
        AtomicFile.BeforeOperation = _ =>
        {
            lock (remains) remains.Add(CopyOf(run));
        };
        Assert.Equal(UpdatableGame.ReportOf("1.0.2"), Play(installed, run));
        // The replays below write files too; with the hook still set they would add to the list
        // while it is being read.
        AtomicFile.BeforeOperation = null;

        File.Move(site["version"], site["withheld"]);
        // Playing changes a run directory, so the offline round uses copies and leaves the remains
        // as they are for the online round.
        var offline = remains.Select(folder => Play(installed, CopyOf(folder))).ToList();
        // Distinct keeps the order of first appearance, so this checks two things: no remains play
        // as a mixture of versions, and the three versions follow each other upwards.
        Assert.Equal(new[] { "1.0.0", "1.0.1", "1.0.2" }.Select(UpdatableGame.ReportOf), offline.Distinct());

        File.Move(site["withheld"], site["version"]);
        Assert.All(remains, folder => Assert.Equal(UpdatableGame.ReportOf("1.0.2"), Play(installed, folder)));
    }

    [Fact]
    public void A_patch_holds_only_what_changed_and_extends_the_version_file()
    {
        string[] packages = [.. new[] { "1.0.0", "1.0.1", "1.0.2" }.Select(version => UpdatableGame.Pack(version, null))];
        site.Write("version", "Extra:kept\n");
        // The first step is made a second time at the end. That must neither lower the Version
        // line from 1.0.2 nor list the step twice: its line is replaced and now stands last.
        foreach (var (from, to) in new[] { (0, 1), (1, 2), (0, 1) })
            Assert.Empty(PatchMaker.Make(packages[from], packages[to], site.Path,
                line => Assert.DoesNotContain("warning", line)));

        Assert.Matches(@"^Version:1.0.2\nExtra:kept\n1.0.1-1.0.2 [1-9]\n1.0.0-1.0.1 [1-9]\n$", File.ReadAllText(site["version"]));
        using var archive = ZipFile.OpenRead(site["1.0.1-1.0.2.zip"]);
        // The archive holds the files that differ between the two versions, not the whole content.
        Assert.Equal(
            ["ArtRes/dummy/crate.assetbundle", "config", "data/table1", "data/table2", "main"],
            archive.Entries.Select(entry => entry.FullName));

        // A patch from a package to itself raises no version, names mapped by another format
        // cannot be matched, and a missing package cannot be read. Make returns such faults as
        // text.
        Assert.Contains("Raise", FaultOf(packages[1], packages[1]));
        Assert.Contains("name format", FaultOf(packages[1], UpdatableGame.Pack("2.0.0", null, nameFormat: "x{1}")));
        Assert.Contains("does not exist", FaultOf(packages[1], site["missing.zip"]));

        string FaultOf(string older, string newer) => Assert.Single(PatchMaker.Make(older, newer, site.Path));
    }

    /// <summary>
    /// The launch is disposed before the report is returned, so the same run directory can be used
    /// again at once.
    /// </summary>
    private static string Play(string package, TempFolder runDir)
    {
        using var game = new Launch(package, runDir);
        return game.WaitForReport();
    }

    private static TempFolder CopyOf(TempFolder folder)
    {
        var copy = TestContent.Folder();
        foreach (string file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
        {
            try { copy.Write(Path.GetRelativePath(folder.Path, file), File.ReadAllBytes(file)); }
            catch (IOException)
            {
                // Another thread is writing it or has renamed it; had the process died now, it would not be whole either.
            }
        }
        return copy;
    }

    /// <summary>Serves the patches from each version to the next, and returns the package of the first.</summary>
    private string Publish(params string[] versions)
    {
        string[] packages = [.. versions.Select(version => UpdatableGame.Pack(version, server.Url))];
        // Pairs neighbours: three versions give the patches 0 to 1 and 1 to 2. Only the first
        // package is installed; the newer versions reach the game as patches.
        foreach (var (older, newer) in packages.Zip(packages.Skip(1))) Assert.Empty(PatchMaker.Make(older, newer, site.Path));
        return packages[0];
    }

    private sealed class Launch : AppHost
    {
        public Launch(string package, TempFolder runDir, Reachability network = Reachability.LocalNetwork)
            : base(runDir, frameRate: 30)
        {
            // The device comes before the boot, so that the game sees the wanted network from its
            // first look at it.
            Application.Device = new Device(network);
            this.BootPackage(package);
            RecordGameLog();
            // The boot creates App.Instance and its patch screen, so this must follow it.
            Screen = ((GameApp)App.Instance!).patch!;
        }

        /// <summary>
        /// Kept from the start, so that tests can still ask IsAlive once the screen has been
        /// destroyed.
        /// </summary>
        public Patch Screen { get; }

        public string[] LinesWith(string start) => [.. Log.Select(entry => entry.Message).Where(line => line.StartsWith(start))];

        public string WaitForReport()
        {
            // An error in the log ends the wait at once with its own text, instead of letting it
            // run out. The pattern accepts exactly one report line.
            WaitFor(() =>
                TakeErrors() is [var error, ..] ? throw new InvalidOperationException(error) : LinesWith("playing") is [_]);
            return LinesWith("playing")[0];
        }
    }

    private sealed class Device(Reachability network) : DesktopDevice
    {
        public override Reachability Reachability => network;
    }

    // What a release of the package would have left, so that the game takes the run directory's content as released.
    private static string ReleasedMarker(string version, string package) =>
        $$"""{"versionCode":"{{version}}","package":"{{Engine.Assets.Package.Fingerprint(package)}}"}""";
}
