namespace FrameWork;

public delegate void AsynTaskDelegate(AsynTask task);

/// <summary>
/// Work for a worker thread. A subclass does its work in <see cref="Execute"/> and calls the base as its last step.
/// </summary>
public abstract class AsynTask
{
    private AsynTaskDelegate? m_callbackHandler;
    private bool hasEnded;

    /// <summary>Called on the worker when the work has ended.</summary>
    public AsynTaskDelegate? CallBackHandler { get => m_callbackHandler; set => m_callbackHandler = value; }

    public virtual void Execute() => OnTaskDone();

    public void OnTaskDone()
    {
        hasEnded = true;
        m_callbackHandler?.Invoke(this);
    }

    /// <summary>
    /// Runs the work. Work that throws is logged and still ends, so that its owner hears back and its worker is freed.
    /// </summary>
    internal void Run()
    {
        hasEnded = false;
        try { Execute(); }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            if (hasEnded) return;
            try { OnTaskDone(); }
            catch (Exception inCallback) { EngineLog.Exception(inCallback); }
        }
    }
}
