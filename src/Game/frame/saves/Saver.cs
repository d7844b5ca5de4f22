namespace Game;

/// <summary>
/// The save store: named texts that are saved together as one set, which commits as a whole or not at all. A call that the
/// current state does not accept is ignored. Main thread only; the files are read and written on the "saver" thread.
/// </summary>
public sealed partial class Saver : Singleton<Saver>, IDisposable
{
    /// <summary>Called once for each loaded file with its name, its text (none when there is none) and its digest.</summary>
    public Action<string, string?, string?>? loadCb;

    /// <summary>
    /// Called once for each file of a finished set with its name, whether the set was committed, and its digest.
    /// </summary>
    public Action<string, bool, string?>? saveCb;

    private SaveProcessor? processor;
    private SaveDoc doc = new();
    private WorkingState state;
    private int runningCount;

    private enum WorkingState { NONE, LOAD_ADD, LOAD_RUN, SAVE_ADD, SAVE_DATA_RUN, SAVE_DATA_FAIL_RUN, SAVE_DOC_RUN }

    /// <summary>The one save store.</summary>
    public static Saver theInstance => Instance;

    private SaveProcessor Processor => processor ?? throw new InvalidOperationException("Call Saver.Init first.");

    private bool IsSaving => state >= WorkingState.SAVE_DATA_RUN;

    /// <summary>Starts the worker and reads the index; the application does so before the scripts start.</summary>
    public void Init()
    {
        ShutDown();
        processor = new SaveProcessor();
        doc = new SaveDoc();
        doc.Init();
        state = WorkingState.NONE;
    }

    /// <summary>Marks a file for the next load; with hasOriginal a missing one falls back to "original/" and its name.</summary>
    public void AddLoad(string file, bool hasOriginal, bool hasMd5)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (state is not (WorkingState.NONE or WorkingState.LOAD_ADD)) return;
        state = WorkingState.LOAD_ADD;
        doc.AddLoadTask(file, hasMd5, hasOriginal);
    }

    /// <summary>Loads the marked files; each answers through loadCb.</summary>
    public void StartLoad()
    {
        if (state == WorkingState.LOAD_ADD)
            StartJobs(doc.lastSave, WorkingState.LOAD_RUN, entry => new LoadTask(this, entry, doc));
    }

    /// <summary>Adds a file to the set being built; without data it is copied from the last set.</summary>
    public void AddSave(string file, string? data, bool hasMd5)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (state == WorkingState.NONE)
        {
            doc.CheckTmpSave();
            state = WorkingState.SAVE_ADD;
        }
        if (state == WorkingState.SAVE_ADD) doc.AddSaveJob(file, data, hasMd5);
    }

    /// <summary>Writes and commits the set; each of its files answers through saveCb.</summary>
    public void StartSave()
    {
        if (state == WorkingState.SAVE_ADD && doc.tmpSave is { } set)
            StartJobs(set, WorkingState.SAVE_DATA_RUN, entry => new SaveTask(this, entry, doc));
    }

    /// <summary>Delivers at most one finished job; the application calls it once per frame.</summary>
    public void OnUpdate() => processor?.UpdateDone();

    /// <summary>Ends a save and reports every file of its set; the store calls it itself.</summary>
    public void OnDocSave(bool suc)
    {
        state = WorkingState.NONE;

        // A copy, since a callback may begin the next load or save.
        var reported = (suc ? doc.lastSave : doc.tmpSave)?.saves.FindAll(entry => entry.state != SaveState.NONE) ?? [];
        foreach (var entry in reported) saveCb?.Invoke(entry.fileName, suc, suc ? entry.md5 : null);
    }

    /// <summary>Deletes the saved game; ignored while a set is being written.</summary>
    public void RemoveSave()
    {
        if (!IsSaving) doc.Clear();
    }

    /// <summary>Stops the worker; jobs that have not begun are dropped.</summary>
    public void ShutDown() => processor?.ShutDown();

    void IDisposable.Dispose() => ShutDown();

    private void StartJobs(SaveMeta set, WorkingState running, Func<SaveFile, OrlemCbTask> makeJob)
    {
        var entries = set.saves.FindAll(entry => entry.state == SaveState.RUNNING);
        foreach (var entry in entries) Processor.AddTask(makeJob(entry));
        runningCount = entries.Count;
        state = runningCount > 0 ? running : WorkingState.NONE;
    }

    private void OnDataLoad(SaveFile entry)
    {
        runningCount--;
        try { loadCb?.Invoke(entry.fileName, entry.data, entry.md5); }
        finally
        {
            entry.ClearState();
            if (runningCount == 0) state = WorkingState.NONE;
        }
    }

    private void OnDataSave(SaveFile entry)
    {
        if (entry.state == SaveState.RUNNING_FAIL) state = WorkingState.SAVE_DATA_FAIL_RUN;
        if (--runningCount > 0) return;
        if (state == WorkingState.SAVE_DATA_RUN) StartDocSave();
        else OnDocSave(false);
    }

    private void StartDocSave()
    {
        state = WorkingState.SAVE_DOC_RUN;
        Processor.AddTask(new SaveDocTask(this, doc));
    }
}
