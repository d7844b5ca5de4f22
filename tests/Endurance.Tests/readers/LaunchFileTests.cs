/*
 * Takes the sound bytes of a package, a released file or a download, lets Mutations.Feed damage
 * them many times, and launches the game once for each damaged copy through Play. Play prepares a
 * fresh run folder, boots, steps a few frames, runs the test's own check and then searches the
 * log. A PackageException from the boot counts as a proper refusal; a logged exception passes only
 * if its message starts with one of the Refusals.
 */
using Engine.Assets;
using FrameWork.BaseUtil;
using Outpost.Serving;

namespace Outpost.Endurance.Tests;

/// <summary>A small game is launched with one of the files that a launch reads damaged.</summary>
public sealed class LaunchFileTests : IDisposable
{
    private const string Archive = "1.0.0-1.0.1.zip";

    private static readonly int Count = Rounds.Length(15, 1000);

    // What the readers throw by design; any other exception has slipped through one.
    private static readonly string[] Refusals =
        [nameof(LuaException), nameof(PackageException), nameof(InvalidDataException), "The bundle line", "zip://"];

    private readonly TempFolder site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void A_damaged_package_is_refused_or_reported()
    {
        byte[] sound = File.ReadAllBytes(UpdatableGame.Pack("1.0.0", null));

        Mutations.Feed(sound, Count * 3, damaged => Play(site.Write("game.zip", damaged), _ => { }, game => { }));
    }

    [Theory]
    [InlineData("bundle.info", false, false)]
    [InlineData("main", true, false)]
    [InlineData("data/table1", true, false)]
    [InlineData("config", true, true)]
    [InlineData("done", false, true)]
    public void A_damaged_released_file_is_reported(string file, bool isScrambled, bool mustPlay)
    {
        string package = UpdatableGame.Pack("1.0.0", null, script: mustPlay ? SavingGame.QuitAtOnce : null);
        using var released = new TempFolder();
        using (var first = new Launch(released).Boot(package)) first.WaitFor(() => EngineLoop.QuitRequested);
        byte[] sound = File.ReadAllBytes(released[file]);
        // A scrambled file is damaged in its plain form and scrambled again before the launch, so
        // the faults reach the reader of the contents and not just the decryption.
        if (isScrambled) sound = FileUtility.ReadAllBytes(FileUtility.FileDecrypt(new MemoryStream(sound), zip: false))!;

        Mutations.Feed(sound, Count, damaged => Play(package, run =>
        {
            // The whole release is copied first and the damaged file written last, or the sound
            // copy would replace it.
            foreach (string path in Directory.GetFiles(released.Path, "*", SearchOption.AllDirectories))
                run.Write(Path.GetRelativePath(released.Path, path), File.ReadAllBytes(path));
            run.Write(file, isScrambled ? FileUtility.FileEncrypt(new MemoryStream(damaged), zip: false).ToArray() : damaged);
        }, game => Assert.True(EngineLoop.QuitRequested || !mustPlay)));
    }

    [Theory]
    [InlineData("version")]
    [InlineData(Archive)]
    public void A_damaged_download_never_keeps_the_game_from_starting_or_asking(string file)
    {
        using var server = new LocalServer(new() { Folder = site.Path });
        string package = SavingGame.Publish(server, site, SavingGame.QuitAtOnce);

        // The damage goes to the served folder, not the run folder, and each round overwrites the
        // last. Either the game's script quits or a dialog asks the player.
        Mutations.Feed(File.ReadAllBytes(site[file]), Count, damaged => Play(package, _ => site.Write(file, damaged), game =>
            game.WaitFor(() => EngineLoop.QuitRequested || SceneObject.Find("Dialog") is not null)));
    }

    private static void Play(string package, Action<TempFolder> prepare, Action<Launch> check)
    {
        using var run = new TempFolder();
        using var game = new Launch(run);
        prepare(run);
        // Any other exception passes through to Feed, which adds the number of the mutation.
        try { game.Boot(package); }
        catch (PackageException) { return; }

        for (int frame = 0; frame < 40 && !EngineLoop.QuitRequested; frame++) game.Step();
        check(game);
        // Shutting down before the log is read lets exceptions logged on the way out count too.
        EngineLoop.Shutdown();

        game.TakeErrors();
        var slipped = game.Log.Where(entry => entry.Kind == LogKind.Exception && !Refusals.Any(entry.Message.StartsWith));
        Assert.False(slipped.Any(), string.Join('\n', slipped));
    }
}
