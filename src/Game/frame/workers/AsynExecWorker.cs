using System.Globalization;

namespace FrameWork;

/// <summary>
/// The worker pool: numbered workers made on demand, and temporary ones that live for one task. Main thread only.
/// </summary>
public sealed class AsynExecWorker : Singleton<AsynExecWorker>, IDisposable
{
    private readonly List<OrlemCbTaskExecutor> workers = [], tmpExecutors = [];

    internal int idCount => workers.Count;

    internal int tmpCount => tmpExecutors.Count;

    /// <summary>The worker with a number, made and started when it is missing.</summary>
    public OrlemCbTaskExecutor GetWorker(int id, bool autoShutDown = false)
    {
        foreach (var existing in workers)
            if (existing.Id == id) return existing;
        var worker = new OrlemCbTaskExecutor(id.ToString(CultureInfo.InvariantCulture), startNow: true, autoShutDown) { Id = id };
        workers.Add(worker);
        return worker;
    }

    /// <summary>A new worker that ends when it has delivered its result.</summary>
    public OrlemCbTaskExecutor GetTempWorker()
    {
        var worker = new OrlemCbTaskExecutor("tmp", startNow: true, autoShutDown: true);
        tmpExecutors.Add(worker);
        return worker;
    }

    public void AddTask(int id, OrlemCbTask task) => GetWorker(id).AddTask(task);

    public void AddTmpTask(OrlemCbTask task) => GetTempWorker().AddTask(task);

    /// <summary>Sends a file as a multipart form, on a temporary worker. See <see cref="HttpUpLoadTask"/>.</summary>
    public void UploadFile(
        string? url, string uploadFile, string fileKey, string saveName, bool addInfo, bool compress,
        string? contentType, string[]? header, int timeOut, Action<bool, string?>? cb) =>
        AddTmpTask(new HttpUpLoadTask(url, header, uploadFile, fileKey, saveName, addInfo, compress, contentType, timeOut, cb));

    /// <summary>Stores the answer to a GET in a file, on a numbered worker.</summary>
    public void DownloadFile(int id, string? url, string savePath, int timeOut, Action<bool, string?>? cb) =>
        AddTask(id, new HttpDownloadTask(url, savePath, timeOut, cb));

    /// <summary>Sends a plain GET, on a numbered worker.</summary>
    public void WebRequestGet(string? url, Action<bool, string?>? cb, int id) => AddTask(id, new WebTask(url, "GET", cb));

    /// <summary>Looks a host name up, on a temporary worker.</summary>
    public void GetIpFromUrl(string? url, bool ipv6, Action<string?>? cb) => AddTmpTask(new GetIpTask(url, ipv6, cb));

    /// <summary>Lets every worker deliver at most one result. Called once per frame.</summary>
    public void UpdateDone()
    {
        // By index: a result step may add workers or shut the pool down.
        for (int i = 0; i < workers.Count; i++) workers[i].UpdateDone();
        for (int i = 0; i < tmpExecutors.Count; i++)
        {
            var worker = tmpExecutors[i];
            if (!worker.UpdateDone()) continue;
            worker.ShutDown();
            if (tmpExecutors.Remove(worker)) i--;
        }
    }

    /// <summary>Joins every worker. Tasks not begun and results not delivered are dropped.</summary>
    public void ShutDown()
    {
        foreach (var worker in workers.Concat(tmpExecutors)) worker.ShutDown();
        workers.Clear();
        tmpExecutors.Clear();
    }

    void IDisposable.Dispose() => ShutDown();
}
