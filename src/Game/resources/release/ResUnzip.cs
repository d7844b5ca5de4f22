using System.Collections;
using Engine.Assets;
using Engine.Platform;

namespace FrameWork.BaseUtil;

/// <summary>
/// Releases the installed package's content into the run directory, where updates can replace it. One thread lists the
/// entries and up to four write them. The public members are for the main thread, and for one run at a time.
/// </summary>
public sealed partial class ResUnzip : Singleton<ResUnzip>
{
    private const string APK_RES_ROOT = Package.AssetsFolder + "/", apkResDoneFile = "done";
    private const float ScanShare = 0.3f;

    private UnzipInfo unzipInfo = new();
    private string? releasedPackage;
    private string[] releasedFolders = [];
    private Action<bool>? finishHandle;
    private Thread? scanner;

    // The run releases the installed package: only its content is wanted, and the marker follows.
    private bool isApkRes;

    // isDone is written last, and makes the result and the marker visible to the main thread.
    private volatile bool isDone, isSuccess;
    private volatile float zipReadProgress;

    /// <summary>
    /// Releases the package, unless the marker says that this version of this very package has been. <see cref="WaitFor"/>
    /// calls back.
    /// </summary>
    public void ReleaseApkRes(Action<bool>? onFinish)
    {
        unzipInfo = new();
        Utils.SetByJsonFile(unzipInfo, apkResDoneFile, checkInside: false);
        string package = Package.Fingerprint(Application.PackagePath);
        // Content released from another package, be it another game's or another build of this one, must never run.
        isSuccess = unzipInfo.versionCode == Application.Version && unzipInfo.package == package;
        if (isSuccess)
        {
            finishHandle = onFinish;
            isDone = true;
            return;
        }
        releasedPackage = package;
        releasedFolders = ReleasedFolders();
        isApkRes = true;
        Unzip(Application.PackagePath, FileUtility.DirRoot2Path, onFinish);
    }

    /// <summary>
    /// For a game that releases nothing: removes what a release from another package left in the run directory, with its
    /// marker, so that none of it runs in place of this package's content.
    /// </summary>
    public void ForgetOtherRelease()
    {
        var marker = new UnzipInfo();
        Utils.SetByJsonFile(marker, apkResDoneFile, checkInside: false);
        if (marker.versionCode is null || marker.package == Package.Fingerprint(Application.PackagePath)) return;
        try
        {
            releasedFolders = ReleasedFolders();
            RemoveReleasedContent(FileUtility.DirRoot2Path);
            File.Delete(FileUtility.GetFileWriteFullPath(apkResDoneFile));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debugger.LogWarning("The content released from another package could not be removed: {0}", exception.Message);
        }
    }

    // The bundles' folder is named through the environment's name format, when the package has one.
    private static string[] ReleasedFolders() => GameEnv.Instance is null
        ? [Game.LuaEntrance.DataFolder]
        : [Game.LuaEntrance.DataFolder, BundleConfig.MapRelativePath().TrimEnd('/')];

    /// <summary>Starts to write the files of a zip archive below a folder. <see cref="WaitFor"/> calls back.</summary>
    public void Unzip(string archivePath, string outputFolder, Action<bool>? onFinish)
    {
        Debugger.Log("start unzip");
        zipReadProgress = 0;
        finishHandle = onFinish;
        isDone = hasFailed = false;
        failureText = null;
        entryIndex = entryCount = 0;
        scanner = new Thread(() => Release(archivePath, outputFolder)) { Name = "unzip", IsBackground = true };
        scanner.Start();
    }

    /// <summary>What made the last run fail first; none after a success.</summary>
    public string? FailureText => failureText;

    /// <summary>From 0 to 1.</summary>
    public float GetProgress()
    {
        if (isDone) return 1;
        int listed = entryCount;
        return ScanShare * zipReadProgress + (listed > 0 ? (1 - ScanShare) * entryIndex / listed : 0);
    }

    /// <summary>A routine that waits for the end of the run, and then tells the callback whether it succeeded.</summary>
    public IEnumerator WaitFor()
    {
        while (!isDone)
        {
            yield return null;
            // Like every load, it takes one frame of the fixed clock, so that a counted run is the same on any machine.
            if (Clock.IsFixed) scanner?.Join();
        }
        var callback = finishHandle;
        finishHandle = null;
        callback?.Invoke(isSuccess);
    }

    /// <summary>Ends a run as failed, as soon as the files under way are written.</summary>
    internal void Abort()
    {
        hasFailed = true;
        scanner?.Join();
    }

    /// <summary>The content of the marker.</summary>
    private sealed class UnzipInfo
    {
        /// <summary>The application version whose content has been released.</summary>
        public string? versionCode;

        /// <summary>The fingerprint of the package that it was released from.</summary>
        public string? package;
    }
}
