using System.Globalization;
using Engine.Platform;
using FrameWork.BaseUtil;
using Game;

namespace FrameWork;

/// <summary>
/// The update screen. It brings the run directory up to date through <see cref="XPatcher"/>, shows how that goes, and starts
/// the game whatever comes of it. It stays until the scripts destroy it.
/// </summary>
public sealed partial class Patch : Component
{
    private const string DownloadFolder = "download";
    private const int TimeOutMilliseconds = 10_000, WarningKilobytes = 10 * 1024;

    /// <summary>
    /// The bundle list of the screen itself, which needs the main font before "bundle.info" may be read. Each entry is
    /// "format|name|name": a line of the list, with {0} and {1} for the two names as they are mapped.
    /// </summary>
    public List<string> resDep = [];

    private readonly string configFile = UpdateConfig.FileName;
    private string? versionUrl, resUrl, curVersion, appId;

    public enum StartReason
    {
        UNKNOW, NO_PATCH_INFO, CANT_GET_NEW_VERSION, NOT_NEED_UPDATE, PATCH_SUCCESS, PATCH_FAIL, NOT_PATCH_PLAY,
    }

    /// <summary>The latest version, once the version file has come.</summary>
    public string? latestVersion { get; private set; }

    /// <summary>Why the game was started; UNKNOW until it has been.</summary>
    public StartReason startReason { get; private set; }

    /// <returns>
    /// 1 when the first version is the greater, -1 when the second is; 0 when they are equal or one is invalid.
    /// </returns>
    public static int CompareVer(string? ver1, string? ver2)
    {
        X_VER first = new(ver1), second = new(ver2);
        return first.IsInvalid || second.IsInvalid ? 0 : int.Sign(first.CompareTo(second));
    }

    /// <summary>Starts the check for updates and returns at once.</summary>
    public void Run()
    {
        SetTip("Initializing ...");
        if (!MapResDep()) return;
        PatchInstaller.Finish(FileUtility.DirRoot2Path);
        BundleMgr.Instance.ResetDep(resDep);

        var shared = CommonResMgr.Instance
            ?? throw new InvalidOperationException("The update screen needs a CommonResMgr in the first scene, for its font.");
        shared.LoadFont(() =>
        {
            SetFont(shared.mainFont);
            Begin();
        });
    }

    // An update must not go on behind a game that is closing.
    protected override void OnApplicationQuit() => XPatcher.Instance.Stop();

    private bool MapResDep()
    {
        for (int i = 0; i < resDep.Count; i++)
        {
            if (resDep[i].Split('|') is not [var format, var first, var second, ..])
            {
                Debugger.LogError("ResDep Name Error!");
                return false;
            }
            resDep[i] = string.Format(CultureInfo.InvariantCulture, format,
                ResNameRedirect.GetRedirectName(first), ResNameRedirect.GetRedirectName(second));
        }
        return true;
    }

    private void Begin()
    {
        progress.SceneObject.SetActive(false);
        dialog.SetActive(false);
        manualPatch = isFailed = false;

        ReadConfig();
        if (CompareVer(Application.Version, curVersion) > 0)
        {
            DeleteStaleContent();
            ReadConfig();
        }

        if (string.IsNullOrEmpty(versionUrl) || string.IsNullOrEmpty(resUrl)) StartGame(StartReason.NO_PATCH_INFO);
        else if (TrySetUpPatcher()) XPatcher.Instance.ObtainVersion();
        else StartGame(StartReason.CANT_GET_NEW_VERSION);
    }

    private void ReadConfig()
    {
        string? text = FileUtility.GetStrFromFile(configFile, checkInside: true, encrypt: true);
        if (UpdateConfig.Parse(text) is not { } config) return;
        versionUrl = config.VersionUrl ?? versionUrl;
        resUrl = config.ResUrl ?? resUrl;
        appId = config.AppId ?? appId;
        curVersion = config.Version;
    }

    // The config goes last: as long as it is there, the next launch deletes what this one has not.
    private void DeleteStaleContent()
    {
        foreach (string folder in new[] { BundleConfig.MapRelativePath(), LuaEntrance.DataFolder })
            FileUtility.RemoveDir(FileUtility.GetFileWriteFullPath(folder));
        foreach (string file in new[] { BundleConfig.allDepFile, LuaZip.LURMAINZIPFILE, configFile })
            FileUtility.RemoveFile(FileUtility.GetFileWriteFullPath(file));
    }

    private bool TrySetUpPatcher()
    {
        var patcher = XPatcher.Instance;
        patcher.CurVersionStr = curVersion;
        patcher.VersionUrl = versionUrl;
        patcher.ResUrl = resUrl;
        try
        {
            patcher.StoragePath = FileUtility.DirRoot2Path;
            patcher.PatchPath = FileUtility.GetFileWriteFullPath(DownloadFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.Log("no folder for downloads: {0}", exception.Message);
            return false;
        }
        patcher.TimeOut = TimeOutMilliseconds;
        patcher.IsUseWifi = Application.Device.Reachability == Reachability.LocalNetwork;
        patcher.WarningSize = WarningKilobytes;
        return true;
    }

    private void StartGame(StartReason reason)
    {
        if (startReason != StartReason.UNKNOW) return;
        startReason = reason;
        Debugger.Log("start game with reason:" + reason);
        FileUtility.RemoveDir(FileUtility.GetFileWriteFullPath(DownloadFolder));
        SetTip("Starting game");
        ((GameApp)App.Instance!).StartGame();
    }
}
