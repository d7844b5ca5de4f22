using FrameWork.BaseUtil;

namespace FrameWork;

/// <summary>What happens to an existing log file when the logger starts.</summary>
public enum LogClearType { NONE = 0, MAXSIZE = 1, ONSTART = 2 }

/// <summary>
/// The file logger: any thread queues lines, and the "Log" thread appends them to "Log/log" in the run directory.
/// </summary>
public sealed partial class LogExecutor : AsynTaskExecutor, ILogger
{
    public const long LOG_MAX_SIZE = 100 * 1024 * 1024;

    private const string s_LogPath = "/Log/", s_logFile = "log";

    /// <summary>Set before the logger is made.</summary>
    public static LogClearType clearyTpye;

    /// <summary>Told of each error that has a stack, on the main thread.</summary>
    public Action<string>? onBigErrOccurred;

    /// <summary>While set, errors are uploaded under "enter/" in place of "bug/".</summary>
    public volatile bool isOnGameEnter = true;

    private readonly Thread mainThread = Thread.CurrentThread;
    private readonly RepeatFilter repeats = new();
    private volatile FileLog? flog;
    private bool isReportingError, hasReportedFailure;

    // Set when the file could not be opened. Each line would otherwise start, and join, a thread of its own.
    private volatile bool cannotOpen;

    static LogExecutor() => Statics.OnReset(() => clearyTpye = LogClearType.NONE);

    /// <summary>Main thread.</summary>
    public LogExecutor() : base("Log", startNow: true) { }

    protected override bool FinishesQueuedTasks => true;

    /// <summary>
    /// Queues an entry and its stack. An entry that was written before is only counted; the counts are written at the shutdown.
    /// </summary>
    public void Log(string message, string? stack, MessageKind kind)
    {
        bool isBigError = kind is MessageKind.Error or MessageKind.Exception && !string.IsNullOrEmpty(stack);
        if (repeats.IsRepeat(ToLogKind(kind), Debugger.WithoutPrefix(message), stack))
        {
            if (isBigError) TellScripts(message);
            return;
        }

        Log(message, LogUploadTag.NONE);
        if (string.IsNullOrEmpty(stack)) return;
        if (!isBigError)
        {
            Log(stack, LogUploadTag.NONE);
            return;
        }

        TellScripts(message);
        Log("we got a big error,this is the stack ====>\n", LogUploadTag.NONE);
        Log(stack, isOnGameEnter ? LogUploadTag.BUG_ENTER : LogUploadTag.BUG);
    }

    /// <summary>Queues a line as it stands. With a tag, the log is uploaded once the line is written.</summary>
    public void Log(string text, LogUploadTag tag)
    {
        if (cannotOpen) return;
        Start();
        if (flog is not { } file) return;
        AddTask(new LogTask(text, file, tag) { CallBackHandler = tag == LogUploadTag.NONE ? null : Upload });
    }

    /// <summary>Writes how often each entry came again, then lets the queued lines be written and joins the thread.</summary>
    public override void ShutDown()
    {
        foreach (string line in repeats.TakeSummaries()) Log(Debugger.GetLogFormat(line), LogUploadTag.NONE);
        base.ShutDown();
    }

    protected override void OnStartSuccess()
    {
        try { OpenFile(); }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            cannotOpen = true;
            ReportFailure(new IOException($"{exception.Message} This run keeps no log.", exception));
            throw;
        }
    }

    protected override void OnClosed()
    {
        flog?.Close();
        flog = null;
    }

    private void OpenFile()
    {
        string folder = FileUtility.DirRoot2Path + s_LogPath;
        Directory.CreateDirectory(folder);
        string path = folder + s_logFile;
        bool isTooLarge = clearyTpye == LogClearType.MAXSIZE && FileUtility.GetFileSize(path) > LOG_MAX_SIZE;
        if (isTooLarge || clearyTpye == LogClearType.ONSTART) File.Delete(path);
        flog = new FileLog(path) { Failed = ReportFailure };
    }

    // The engine's log also goes to the console. Only once, as it comes back here too.
    private void ReportFailure(Exception exception)
    {
        if (!Interlocked.Exchange(ref hasReportedFailure, true))
            EngineLog.Warning($"The log cannot be written: {exception.Message}");
    }

    private static LogKind ToLogKind(MessageKind kind) => kind switch
    {
        MessageKind.Log => LogKind.Info,
        MessageKind.Warning or MessageKind.Assert => LogKind.Warning,
        _ => LogKind.Error,
    };

    private void TellScripts(string message)
    {
        if (Thread.CurrentThread == mainThread) ReportBigError(message);
        else MainThread.Post(() => ReportBigError(message));
    }

    // An error in the callback itself is logged, but not reported to it again.
    private void ReportBigError(string message)
    {
        if (isReportingError) return;
        isReportingError = true;
        try { onBigErrOccurred?.Invoke(message); }
        catch (Exception exception) { EngineLog.Exception(exception); }
        finally { isReportingError = false; }
    }

    private sealed class LogTask(string text, FileLog file, LogUploadTag tag) : AsynTask
    {
        public readonly string m_str = text;
        public readonly FileLog m_flog = file;
        public readonly LogUploadTag m_uploadTag = tag;

        public override void Execute()
        {
            m_flog.WriteLog(m_str);
            base.Execute();
        }
    }
}
