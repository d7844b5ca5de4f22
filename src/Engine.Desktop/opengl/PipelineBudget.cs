namespace Engine.Desktop;

/// <summary>
/// How much of a frame the first draws of new pipelines may take. Software OpenGL makes machine code at the first draw of
/// each: 5 to 10 ms when it finds the code on disk from an earlier run, ten times that when not. A scene that has just
/// arrived brings a dozen, which drawn at once stall its first frame by a tenth of a second or more. So a frame draws new
/// ones until it has spent its share on them; one that is already long when it meets the first leaves even that to the
/// next frame, which then draws at least one; and one left for more than a few frames is drawn while the frame has spent
/// less than a few shares, so that on a machine whose every frame is long a scene is whole again soon, and yet a pile left
/// by a frame is not drawn all in one.
/// </summary>
internal sealed class PipelineBudget(Func<int> frameNumber, Func<TimeSpan> sinceFrameBegan)
{
    public const int MostFramesLeft = 3;
    public static readonly TimeSpan Share = TimeSpan.FromMilliseconds(6), OverdueShare = 3 * Share,
        LongFrame = TimeSpan.FromMilliseconds(25);

    // What was left, with the frame in which it was first left.
    private readonly Dictionary<object, int> waiting = [];
    private int frame = -1, drawn;
    private bool deferred, deferredBefore;
    private TimeSpan spent;

    public PipelineBudget() : this(() => Clock.FrameCount, () => FramePhases.SinceFrameBegan)
    {
    }

    /// <summary>Whether a new pipeline's draw, or the building of its program, is to wait for a later frame.</summary>
    public bool Defers(object what)
    {
        Begin();
        bool wait = drawn > 0 ? spent >= Share : !deferredBefore && sinceFrameBegan() >= LongFrame;
        if (wait && waiting.TryAdd(what, frame) is false && frame - waiting[what] >= MostFramesLeft && spent < OverdueShare)
            wait = false;
        deferred |= wait;
        return wait;
    }

    public void Spend(TimeSpan time, object drawing)
    {
        Begin();
        drawn++;
        spent += time;
        waiting.Remove(drawing);
    }

    private void Begin()
    {
        if (frame == frameNumber()) return;
        (frame, drawn, spent, deferredBefore, deferred) = (frameNumber(), 0, TimeSpan.Zero, deferred, false);
        // What was left and then not drawn again is forgotten, looked for once a second or so.
        if (frame % 60 == 0 && waiting.Count > 0)
            foreach (var (what, since) in waiting.ToArray())
                if (since < frame - 60) waiting.Remove(what);
    }
}
