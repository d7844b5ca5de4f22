using FrameWork.BaseUtil;

namespace Game;

/// <summary>
/// Stores single named texts, without sets or digests, on the "storage" thread. The frame loop does not drive it: its user calls
/// <see cref="Init"/>, <see cref="OnUpdate"/> and <see cref="ShutDown"/>. It shares the folder "save" with <see cref="Saver"/>.
/// </summary>
public sealed class Storage : Singleton<Storage>, IDisposable
{
    internal const string saveDir = "save/", originalDir = "original/";

    /// <summary>Called for each load with the file's name and its text, or none.</summary>
    public Action<string, string?>? loadCb;

    /// <summary>Called for each save with the file's name and whether it was written.</summary>
    public Action<string, bool>? saveCb;

    private StorageProcessor? processor;

    private StorageProcessor Processor => processor ?? throw new InvalidOperationException("Call Storage.Init first.");

    /// <summary>Makes the folder and starts the worker.</summary>
    public void Init()
    {
        FileUtility.CreateDirectory(saveDir, delExist: false);
        processor ??= new StorageProcessor();
    }

    /// <summary>Queues a load; with hasOriginal a missing file falls back to the package's first version.</summary>
    public void StartLoad(string file, bool hasOriginal)
    {
        ArgumentNullException.ThrowIfNull(file);
        Processor.AddTask(new LoadTask(file, hasOriginal, OnLoadDone));
    }

    /// <summary>Queues a save.</summary>
    public void StartSave(string file, string? data)
    {
        ArgumentNullException.ThrowIfNull(file);
        Processor.AddTask(new SaveTask(file, data, OnSaveDone));
    }

    /// <summary>Deletes a file at once, when it exists.</summary>
    public void RemoveSave(string file)
    {
        string path = PathOf(file);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Delivers at most one finished job.</summary>
    public void OnUpdate() => Processor.UpdateDone();

    /// <summary>Stops the worker; jobs that have not begun are dropped.</summary>
    public void ShutDown() => processor?.ShutDown();

    void IDisposable.Dispose() => ShutDown();

    private static string PathOf(string file) => FileUtility.GetPathBelow(FileUtility.GetFileWriteFullPath(saveDir), file);

    private void OnLoadDone(string file, string? data) => loadCb?.Invoke(file, data);

    private void OnSaveDone(string file, bool ok) => saveCb?.Invoke(file, ok);

    private sealed class StorageProcessor() : OrlemCbTaskExecutor("storage", startNow: true, autoShutDown: false);

    private sealed class LoadTask(string file, bool hasOriginal, Action<string, string?> done) : OrlemCbTask
    {
        private string? data;
        private bool isNameValid;

        public override void Execute()
        {
            string path = PathOf(file);
            isNameValid = true;
            data = FileUtility.GetStrFromFile(path, checkInside: false, encrypt: true);
            base.Execute();
        }

        public override void UpdateExec()
        {
            if (hasOriginal && isNameValid)
                data ??= FileUtility.GetStrFromPath(
                    FileUtility.GetFileReadPath(originalDir + file, senior: false), encrypt: true);
            done(file, data);
        }
    }

    private sealed class SaveTask(string file, string? data, Action<string, bool> done) : OrlemCbTask
    {
        private bool isSuc;

        public override void Execute()
        {
            isSuc = FileUtility.SaveStrToPath(data, PathOf(file), encrypt: true);
            base.Execute();
        }

        public override void UpdateExec() => done(file, isSuc);
    }
}
