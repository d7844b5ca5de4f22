using Engine.Platform;
using FrameWork.BaseUtil;
using Lua.Modules;

namespace Game;

/// <summary>
/// Owns the one interpreter: starts the scripts, calls their five entry points and closes them. Main thread only.
/// </summary>
public sealed class LuaEntrance : Singleton<LuaEntrance>, IDisposable
{
    internal const string DataFolder = "data";

    private const string EntryModule = "app/main";

    private static readonly string[] EntryPoints = ["Start", "Exit", "Update", "LateUpdate", "OnPause"];

    private readonly LuaZip luaZip = new();
    private ScriptWatchdog? watchdog;
    private LuaFunction? luaStart, luaExit, luaUpdate, luaLateUpdate, luaOnPause;

    /// <summary>
    /// In a developer's run, a script call that runs for longer is stopped with a script error; null in a player's, where
    /// only quitting stops one.
    /// </summary>
    public static TimeSpan? LongCallLimit { get; set; }

    /// <summary>The folder of loose script files.</summary>
    public static string LUA_ROOT => Path.Combine(Application.DataPath, "LuaRoot");

    /// <summary>The interpreter; null before <see cref="Init"/> and after the release.</summary>
    public LuaState? luaEnv { get; private set; }

    /// <summary>The file that holds a data module, in the run directory or the package.</summary>
    public static string DataFileName(string moduleName) => $"{DataFolder}/{ResNameRedirect.GetRedirectName(moduleName)}";

    /// <summary>
    /// The loader of data modules. A missing or damaged one is simply not found; one whose container declares more than a module
    /// may hold is refused before it is unpacked, and the script that requires it is told.
    /// </summary>
    public static byte[]? LoadLuaData(ref string name)
    {
        string module = name;
        name = DataFileName(name);
        try
        {
            using var container = LuaZip.ReadScrambled(name, packed: false);
            if (container is null) return null;
            long declared = FileUtility.LZMADeclaredLength(container);
            if (declared > LuaZip.MaxModuleBytes)
            {
                throw new ModuleTooLongException($"The data module '{module}' in {name} declares {declared} bytes, more than " +
                    $"the {LuaZip.MaxModuleBytes} that a module may hold, and is not loaded.");
            }
            using var plain = FileUtility.LZMADecompress(container);
            // Named as the content folder names it, for tracebacks.
            name = $"{DataFolder}/{module}.lua";
            return plain.ToArray();
        }
        catch (Exception exception) when (exception is not ModuleTooLongException)
        {
            return null;
        }
    }

    /// <summary>A loader of loose files under <see cref="LUA_ROOT"/>, for a build that wants one; it is not installed.</summary>
    public static byte[]? LoadInLuaDir(ref string name)
    {
        string path = $"{LUA_ROOT}/{name.Replace('.', '/')}.lua";
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Makes the interpreter and unpacks the script archive. A damaged archive throws.</summary>
    public void Init()
    {
        luaEnv = ScriptApi.CreateInterpreter();
        watchdog = new(luaEnv, LongCallLimit, () => Application.Shell?.LookForQuit());
        // Scripts reach files through the modules in the run directory only.
        string? fileRoot = Application.HasPersistentDataPath ? Application.PersistentDataPath : null;
        JsonModule.Register(luaEnv, fileRoot);
        luaEnv.AddModule("lpeg", LpegModule.Open);
        PbModule.Register(luaEnv, fileRoot);
        luaZip.LoadMain();
        luaEnv.AddLoader(luaZip.Load);
        Debugger.Log("Load in zip");
        luaEnv.AddLoader(LoadLuaData);
        luaEnv.AddLoader(ReModule.Load);
        AddReasonOfMiss(luaEnv);
    }

    // Comes last among the searchers, so that a failed require lists where the two loaders looked.
    private void AddReasonOfMiss(LuaState lua) =>
        lua.Globals.Get<LuaTable>("package")!.Get<LuaTable>("searchers")!.Add(lua.NewFunction(stack =>
        {
            string name = stack.ToText(1) ?? "";
            string data = name is "" ? "" : $"\n\tno file '{DataFileName(name)}' in the run directory or the package";
            stack.Push($"{luaZip.WhyNot(name)}{data}");
            return 1;
        }));

    /// <summary>Runs the entry module, binds the entry points that it defined, and calls "Start".</summary>
    public void Start()
    {
        if (luaEnv is null) return;
        Debugger.Log("lua start");
        var globals = luaEnv.Globals;
        globals.Get<LuaFunction>("require")!.Invoke(EntryModule);

        luaStart = globals.Get<LuaFunction>("Start");
        luaExit = globals.Get<LuaFunction>("Exit");
        luaUpdate = globals.Get<LuaFunction>("Update");
        luaLateUpdate = globals.Get<LuaFunction>("LateUpdate");
        luaOnPause = globals.Get<LuaFunction>("OnPause");
        WarnOfMisspeltEntryPoints(globals);
        luaStart?.Invoke();
    }

    // A function "update" is a script's own as far as Lua knows, and would never be called.
    private static void WarnOfMisspeltEntryPoints(LuaTable globals)
    {
        foreach (var (name, value) in globals.Pairs<object, object>())
            if (name is string defined && value is LuaFunction
                && EntryPoints.FirstOrDefault(entry => entry.Equals(defined, StringComparison.OrdinalIgnoreCase)) is { } meant
                && meant != defined && globals.Get<object>(meant) is null)
                Debugger.Hint($"The main script defines '{defined}', which is never called: the engine calls '{meant}'.");
    }

    public void Update()
    {
        try { luaUpdate?.Invoke(Clock.DeltaTime, Clock.UnscaledDeltaTime); }
        finally { luaEnv?.Tick(); }
    }

    public void LateUpdate() => luaLateUpdate?.Invoke();

    public void OnPause(bool paused) => luaOnPause?.Invoke(paused);

    /// <summary>Calls "Exit" and closes the interpreter. An error in "Exit" is logged, and the release goes on.</summary>
    public void Relsease()
    {
        try { luaExit?.Invoke(); }
        catch (LuaException error) { EngineLog.Exception(error); }
        Close();
    }

    void IDisposable.Dispose() => Close();

    private void Close()
    {
        luaStart = luaExit = luaUpdate = luaLateUpdate = luaOnPause = null;
        watchdog?.Dispose();
        watchdog = null;
        try
        {
            luaEnv?.Dispose();
            luaEnv = null;
            luaZip.CloseZip();
        }
        catch (InvalidOperationException)
        {
            // A script call is still running, as when a script destroys the application object: it keeps its interpreter.
        }
    }
}
