namespace FrameWork;

/// <summary>A task with a result step.</summary>
public abstract class OrlemCbTask : AsynTask
{
    /// <summary>Runs on the main thread after the work has ended, also when the work threw.</summary>
    public abstract void UpdateExec();
}
