using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Assets;
using Engine.Canvas;

namespace Outpost.Cli;

/// <summary>One run of a package, from opening the window to the shutdown.</summary>
internal static class GameRun
{
    // Where the games of packages from before games had names kept their data, as the sample still does.
    private const string UnnamedGame = "Outpost";

    // Longer than any call of a working script, also on a machine that is busy with other work.
    private static readonly TimeSpan LongScriptCall = TimeSpan.FromSeconds(5);

    // A quitting game that has not ended by then, as when it is stuck outside the scripts, is ended without its shutdown.
    private const int QuitPatienceMs = 1800;

    public static int Play(PlayOptions options)
    {
        ContentTypes.Add(typeof(FrameWork.GameEnv).Assembly);
        string runDirectory;
        try { runDirectory = options.RunDirectory ?? DataFolderOf(options.Package); }
        catch (PackageException exception) { return ExitCode.Refuse(exception.Message); }
        CompileAhead(runDirectory);
        // Full collections run beside the game instead of stopping a frame for them, unless memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        using var log = GameRun.log = new ConsoleLog();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        try
        {
            using var window = options.Headless ? null : new Window("Outpost", options.Size.Width, options.Size.Height);
            using var graphics = options.Headless ? null : new GlDevice(Window.FindGlFunction, window);
            using var sound = options.Headless ? null : new SoundDevice();
            try
            {
                if (graphics is not null) Graphics.Device = graphics;
                // A developer sees a script's error where the game is watched; a player's game keeps it in the log.
                if (window is not null && options.Develop) log.ExceptionWritten = ErrorOverlay.Post;
                Start(options, runDirectory, window);
                RunFrames(options, window);
                if (options.Screenshot is { } file && !TrySaveScreenshot(file)) return ExitCode.BadInput;
            }
            finally
            {
                EngineLoop.Shutdown();
                Volatile.Write(ref endedWith, CodeOf(options, log));
            }
        }
        catch (WindowException exception)
        {
            return ExitCode.Refuse(exception.Message);
        }
        catch (PackageException exception)
        {
            return ExitCode.Refuse(exception.Message);
        }
        return CodeOf(options, log);
    }

    private static int CodeOf(PlayOptions options, ConsoleLog log) =>
        options.Frames is not null && log.SawException ? ExitCode.ExceptionLogged : ExitCode.Success;

    // The runtime notes which methods a run needs, and at the next start compiles them on a spare core.
    private static void CompileAhead(string runDirectory)
    {
        ProfileOptimization.SetProfileRoot(runDirectory);
        ProfileOptimization.StartProfile("startup.profile");
    }

    /// <summary>Each game keeps its saves, logs and released content in a folder of its own, named in its package.</summary>
    private static string DataFolderOf(string package) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Startup.ReadSettings(package).GameName is { Length: > 0 } name ? name : UnnamedGame);

    private static void Start(PlayOptions options, string runDirectory, Window? window)
    {
        Clock.IsFixed = options.FixedClock;
        Game.LuaEntrance.LongCallLimit = options.Develop ? LongScriptCall : null;
        Gizmos.Enabled = options.Gizmos;
        Application.PersistentDataPath = runDirectory;
        if (window is null) Screen.Resize(options.Size.Width, options.Size.Height);
        else
        {
            Application.Shell = window;
            window.CloseRequested += () => EndSoon("after its window was closed", ExitCode.EndedAtOnce);
        }

        Startup.Boot(options.Package, options.Scene);
        if (window is not null && options.Develop) ErrorOverlay.Open();
    }

    private static void RunFrames(PlayOptions options, Window? window)
    {
        var pacer = new FramePacer();
        while (true)
        {
            window?.PollEvents();
            if (EngineLoop.IsPaused && !EngineLoop.QuitRequested)
            {
                window?.WaitForEvent();
                continue;
            }

            EngineLoop.Step();
            if (EngineLoop.QuitRequested || Clock.FrameCount == options.Frames) return;
            window?.Present();
            if (!Clock.IsFixed) pacer.WaitForNextFrame();
        }
    }

    private static bool TrySaveScreenshot(string file)
    {
        try
        {
            ScreenCapture.Save(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The screenshot could not be written to {file}: {exception.Message}");
            return false;
        }
    }

    // The first signal ends the game in order: a script that is running is stopped, and the saves are as the last commit left
    // them. A second signal, or a game still running after a while, ends the process at once.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !EngineLoop.QuitRequested;
        EngineLoop.RequestQuit();
        if (context.Cancel) EndSoon("after the signal", 128 + SignalNumber(context.Signal));
    });

    private static int patienceStarted;

    // The code of a game whose shutdown has run, set before its devices are let go; -1 until then. Any thread.
    private static int endedWith = -1;
    private static ConsoleLog? log;

    // Any thread; only the first call counts.
    private static void EndSoon(string after, int exitCode)
    {
        if (Interlocked.Exchange(ref patienceStarted, 1) == 1) return;
        new Thread(() =>
        {
            Thread.Sleep(QuitPatienceMs);
            // A game that has ended in order waits only for the system to let go of its window and devices, which is not
            // worth the wait, nor a word: some systems take seconds to take a window down.
            if (Volatile.Read(ref endedWith) is >= 0 and var code)
            {
                log?.Dispose();
                Environment.Exit(code);
            }
            Console.Error.WriteLine($"The game did not end in time {after}, and was ended at once.");
            Environment.Exit(exitCode);
        }) { IsBackground = true, Name = "quit patience" }.Start();
    }

    private static int SignalNumber(PosixSignal signal) => signal == PosixSignal.SIGTERM ? 15 : 2;
}
