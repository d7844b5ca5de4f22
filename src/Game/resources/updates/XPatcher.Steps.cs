using FrameWork.BaseUtil;

namespace FrameWork;

// What the version thread and the patch thread do.
public sealed partial class XPatcher
{
    private const string VersionFile = "version", WholePackageFile = "tmp.apk";

    private VER_PAIR? curDownVer;

    // Percentages: of the update before the current archive, and of the current file.
    private float globalProgresssOffset, fileProgressOffset;

    // Kilobytes of all archives, or bytes of a whole package.
    private long totalDownSize;

    private Msg FetchVersionFile()
    {
        helper.SendMsg(MsgCode.CHECK_VERSION);
        string file = PatchPath + VersionFile;
        if (!DownloadFile(VersionUrl!, file)) return new(MsgCode.OBTAIN_VERSION_FAIL);
        if (verMan.LoadVersions(file)) return new(MsgCode.OBTAIN_VERSION_SUC, LatestVersionStr);
        Debugger.Log("fail to load versions from {0}", file);
        return new(MsgCode.OBTAIN_VERSION_FAIL);
    }

    private bool Update()
    {
        globalProgresssOffset = 0;
        var pair = verMan.FindVersionPair(curVersion);
        if (pair is null) helper.SendMsg(MsgCode.NO_PATCH_GOT);
        else if (!(pair.isBundle ? GetWholePackage(pair) : ApplyArchives(pair))) return false;

        globalProgresssOffset = 100;
        helper.SendMsg(MsgCode.REPORT_PROGRESS, 100, 100);
        return true;
    }

    private bool ApplyArchives(VER_PAIR first)
    {
        var startVersion = curVersion;
        totalDownSize = verMan.CalcSize(curVersion, verMan.LatestVer);
        if (!isUseWifi && (int)totalDownSize > warningSize) WaitForConfirmation();
        helper.SendMsg(MsgCode.TOTAL_SIZE, (int)totalDownSize);

        // The versions reached so far, ascending, with the size of the steps to each: what the chain from the start has cost
        // up to a version is looked up here, not walked again for each archive.
        List<X_VER> reached = [startVersion];
        List<long> sizes = [0];
        for (var pair = first; pair is not null; pair = verMan.FindVersionPair(curVersion))
        {
            if (CancelIfStopped()) return false;
            curDownVer = pair;
            int before = reached.BinarySearch(pair.verFrom);
            bool applied = ApplyArchive(sizes[before >= 0 ? before : ~before], pair);
            curDownVer = null;
            if (!applied) return false;
            curVersion = pair.verTo;
            reached.Add(curVersion);
            sizes.Add(sizes[^1] + pair.size);
            helper.SendMsg(MsgCode.UPDATE_CUR_VERSION, curVersion.ToString());
        }
        return true;
    }

    private void WaitForConfirmation()
    {
        lock (flagsLock)
        {
            waiting = true;
            helper.SendMsg(MsgCode.WAITING_CONFIRM, (int)totalDownSize);
            while (waiting && !stopFlag) Monitor.Wait(flagsLock);
        }
    }

    /// <param name="sizeBefore">The sizes of the steps from the start of the update to the pair's first version.</param>
    private bool ApplyArchive(long sizeBefore, VER_PAIR pair)
    {
        globalProgresssOffset = (float)(ShareOfTotal(sizeBefore) * 100);
        fileProgressOffset = 0;
        string name = pair.GenZipFileName(), file = PatchPath + name;

        helper.SendMsg(MsgCode.START_DOWNLOAD, (int)pair.size);
        if (!DownloadFileResume(ResUrl + name, file, size: -1, pair.size)) return FailDownload();

        bool installed = !CancelIfStopped() && Install(file, name);
        FileUtility.RemoveFile(file);
        return installed;
    }

    private bool Install(string file, string name)
    {
        helper.SendMsg(MsgCode.START_UNZIP);
        if (PatchInstaller.Install(file, StoragePath!)) return true;
        Debugger.Log("fail uncompress {0}", name);
        helper.SendMsg(MsgCode.UNZIP_FAIL);
        return false;
    }

    private bool GetWholePackage(VER_PAIR pair)
    {
        if (CancelIfStopped()) return false;
        curDownVer = pair;
        globalProgresssOffset = fileProgressOffset = 0;
        helper.SendMsg(MsgCode.REPORT_PROGRESS, 0, 0);

        if (string.IsNullOrEmpty(pair.url)) helper.SendMsg(MsgCode.BUNDLE_MANUAL, pair.forceUpdate);
        else if (!insideDownLoad) helper.SendMsg(MsgCode.BUNDLE_DOWNLOAD_OUT, pair.url);
        else return DownloadWholePackage(pair.url);
        return true;
    }

    private bool DownloadWholePackage(string url)
    {
        string file = PatchPath + WholePackageFile;
        totalDownSize = GetRemoteFileSize(url);
        if (totalDownSize < 0) return FailDownload();
        helper.SendMsg(MsgCode.START_DOWNLOAD, (int)(totalDownSize / 1024));
        if (!DownloadFileResume(url, file, totalDownSize)) return FailDownload();
        helper.SendMsg(MsgCode.BUNDLE_INSTALL, file);
        return true;
    }

    private bool FailDownload()
    {
        helper.SendMsg(MsgCode.DOWNLOAD_FAIL);
        return false;
    }

    private bool CancelIfStopped()
    {
        if (!stopFlag) return false;
        helper.SendMsg(MsgCode.UPDATE_CANCEL);
        return true;
    }

    private float GetTotalOffset() => curDownVer switch
    {
        null => globalProgresssOffset,
        { isBundle: true } => fileProgressOffset,
        _ => globalProgresssOffset + (float)(ShareOfTotal(curDownVer.size) * fileProgressOffset),
    };

    // The total is -1 for a chain with a gap, and 0 for archives listed without a size.
    private double ShareOfTotal(long size) => totalDownSize > 0 ? (double)size / totalDownSize : 0;
}
