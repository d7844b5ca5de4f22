namespace FrameWork;

/// <summary>What many parts of the application share about the running scene. Main thread only.</summary>
public sealed partial class Global : SingleBehavior<Global>
{
    static Global() => Statics.OnReset(() => random = null);
}
