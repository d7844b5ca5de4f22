namespace FrameWork;

/// <summary>
/// Fetches the version file and applies patch archives, on one thread at a time. It calls nobody back: the main thread sets it
/// up, starts it, and pops its messages from <see cref="MsgHelpler"/>.
/// </summary>
public sealed partial class XPatcher : Singleton<XPatcher>
{
    /// <summary>When it is off, each request gets a query that no cache has seen.</summary>
    public bool allowAutoRedirect = true;

    private readonly VersionMan verMan = new();
    private readonly Helper helper = new();

    // Guards changes of the three flags, and is pulsed when the wait for a confirmation may be over.
    private readonly object flagsLock = new();
    private volatile bool isRunning, stopFlag, waiting;

    private X_VER curVersion = new(null);
    private bool isUseWifi, insideDownLoad;
    private int warningSize = 1024;

    public string? VersionUrl { get; set; }

    /// <summary>The address of the folder of patch archives.</summary>
    public string? ResUrl
    {
        get;
        set => field = WithClosingSlash(value);
    }

    /// <summary>The folder for downloads. Setting it empties it; a failure throws.</summary>
    public string? PatchPath
    {
        get;
        set
        {
            if (Directory.Exists(value)) Directory.Delete(value, recursive: true);
            if (!string.IsNullOrEmpty(value)) Directory.CreateDirectory(value);
            field = WithClosingSlash(value);
        }
    }

    /// <summary>The folder that archives are installed into. Setting it makes it; a failure throws.</summary>
    public string? StoragePath
    {
        get;
        set
        {
            if (!string.IsNullOrEmpty(value)) Directory.CreateDirectory(value);
            field = WithClosingSlash(value);
        }
    }

    /// <summary>A place for callers to keep a channel's name.</summary>
    public string? CurChannel { get; set; }

    /// <summary>Milliseconds that a request may wait for the head of its answer, and then for each piece of the body.</summary>
    public int TimeOut { get; set; } = 300_000;

    /// <summary>Whether the patcher downloads a whole new package itself, in place of handing out its address.</summary>
    public bool InsideDownLoad { set => insideDownLoad = value; }

    /// <summary>Kilobytes above which an update needs <see cref="Confirm"/>, unless <see cref="IsUseWifi"/> is set.</summary>
    public int WarningSize { set => warningSize = value; }

    public bool IsUseWifi { set => isUseWifi = value; }

    public string? CurVersionStr
    {
        get => curVersion.ToString();
        set => curVersion = new(value);
    }

    public string LatestVersionStr => verMan.LatestVer.ToString();

    public Helper MsgHelpler => helper;

    private bool IsSetUp => !new[] { VersionUrl, ResUrl, PatchPath, StoragePath }.Any(string.IsNullOrEmpty);

    /// <summary>Starts to fetch the version file. It ends with OBTAIN_VERSION_SUC or OBTAIN_VERSION_FAIL.</summary>
    public void ObtainVersion()
    {
        if (IsSetUp) Start("version", FetchVersionFile);
        else Debugger.Log("patcher not set done");
    }

    /// <summary>Whether the version file offers an update to the current version.</summary>
    public bool NeedPatch() =>
        !curVersion.IsInvalid && !verMan.LatestVer.IsInvalid && curVersion < verMan.LatestVer
        && !verMan.IsVersionUpdateDisable(curVersion.ToString());

    /// <summary>The "Extra:" text of the version file, if there is one.</summary>
    public string? GetExtraInfo() => verMan.extra;

    /// <summary>Starts the update. It ends with PATCH_SUCCESS or PATCH_FAIL.</summary>
    public void StartPatch()
    {
        if (IsSetUp) Start("patch", () => new(Update() ? MsgCode.PATCH_SUCCESS : MsgCode.PATCH_FAIL));
        else Debugger.Log("storagePath or versionUrl or resUrl is empty");
    }

    /// <summary>Makes the running update end at its next check, with UPDATE_CANCEL and PATCH_FAIL.</summary>
    public void Stop()
    {
        lock (flagsLock)
        {
            stopFlag = true;
            Monitor.PulseAll(flagsLock);
        }
    }

    /// <summary>Answers WAITING_CONFIRM: the download may go ahead.</summary>
    public void Confirm()
    {
        lock (flagsLock)
        {
            waiting = false;
            Monitor.PulseAll(flagsLock);
        }
    }

    private static string? WithClosingSlash(string? path) => string.IsNullOrEmpty(path) || path.EndsWith('/') ? path : path + "/";

    // A background thread: the process may end at any point of an update, which PatchInstaller makes harmless.
    private void Start(string name, Func<Msg> work)
    {
        lock (flagsLock)
        {
            if (isRunning) return;
            isRunning = true;
            stopFlag = waiting = false;
        }
        helper.Clear();
        new Thread(() => Finish(work())) { Name = name, IsBackground = true }.Start();
    }

    // One step for whoever starts the next thread, so a start that answers the result is never taken for a second one.
    private void Finish(Msg result)
    {
        lock (flagsLock)
        {
            helper.Send(result);
            isRunning = false;
        }
    }
}
