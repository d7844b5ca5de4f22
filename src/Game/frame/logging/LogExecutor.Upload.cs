namespace FrameWork;

public sealed partial class LogExecutor
{
    /// <summary>
    /// Seconds between two uploads for errors of one tag. An error in every frame would otherwise flood the server.
    /// </summary>
    internal const float ErrorUploadInterval = 10f;

    private readonly Dictionary<LogUploadTag, (float Time, Routine? Next)> errorUploads = [];

    /// <summary>Why the log is uploaded; it decides the folder on the server.</summary>
    public enum LogUploadTag { NONE = 0, BUG = 1, MANUAL = 2, BUG_ENTER = 3 }

    private void Upload(AsynTask task)
    {
        var written = (LogTask)task;
        MainThread.Post(() => RequestUpload(written.m_uploadTag, written.m_flog.path));
    }

    // Errors that follow an upload closely share the next one, which holds them all.
    private void RequestUpload(LogUploadTag tag, string path)
    {
        if (Global.Instance is not { LogServerUrl.Length: > 0 } global) return;
        if (tag == LogUploadTag.MANUAL || !errorUploads.TryGetValue(tag, out var last))
        {
            UploadNow(tag, path);
            return;
        }
        if (last.Next is { IsDone: false }) return;

        float wait = last.Time + ErrorUploadInterval - Clock.RealTime;
        if (wait <= 0f) UploadNow(tag, path);
        else errorUploads[tag] = (last.Time, global.StartRoutine(Utils.DelayAction(wait, () => UploadNow(tag, path), true)));
    }

    private void UploadNow(LogUploadTag tag, string path)
    {
        if (Global.Instance is not { LogServerUrl.Length: > 0 } global) return;
        errorUploads[tag] = (Clock.RealTime, null);
        string folder = tag switch { LogUploadTag.BUG_ENTER => "enter/", LogUploadTag.MANUAL => "manual/", _ => "bug/" };
        string saveName = folder + (string.IsNullOrEmpty(global.UniqueId) ? "unknow" : global.UniqueId);
        AsynExecWorker.Instance.UploadFile(
            global.LogServerUrl, path, "file", saveName, addInfo: true, compress: true,
            contentType: null, header: null, WebTask.DefaultTimeOut, cb: null);
    }
}
