using System.Globalization;
using Engine.Canvas;

namespace FrameWork;

/// <summary>Measures the frame rate in intervals of real time, shows it, and counts the slow intervals of a sample.</summary>
public sealed class Fps : SingleBehavior<Fps>
{
    private const string DefaultFormat = "fps:{0:F1}";

    /// <summary>Where the rate is shown, if anywhere.</summary>
    public Text? fpsLabel;

    /// <summary>The length of an interval in seconds.</summary>
    public float mUpdateInterval = 1f;

    /// <summary>An interval below this rate is low.</summary>
    public float fpsThreshold = 65f;

    /// <summary>The share of low intervals above which GetLowRate answers true.</summary>
    public float fpsRate = 0.5f;

    private int frames, lowIntervals;
    private float intervalStart;
    private bool isSampling;

    static Fps() => Statics.OnReset(() => FPS_FORMAT = DefaultFormat);

    /// <summary>The label's text; {0} is the rate.</summary>
    public static string FPS_FORMAT
    {
        get;
        set
        {
            // A bad format fails here, and not in every later frame.
            _ = string.Format(CultureInfo.InvariantCulture, value, 0f);
            field = value;
        }
    } = DefaultFormat;

    /// <summary>The meter, or nil when no scene has one.</summary>
    public static Fps? theInstance => Instance;

    /// <summary>Shows the rate in a text; nil shows it nowhere.</summary>
    public void SetLabel(Text? label) => fpsLabel = label;

    /// <summary>Starts counting low intervals, from none.</summary>
    public void StartSample() => (lowIntervals, isSampling) = (0, true);

    /// <summary>Forgets the low intervals so far.</summary>
    public void ResetSample() => lowIntervals = 0;

    /// <summary>Stops counting low intervals and forgets them.</summary>
    public void EndSample() => (lowIntervals, isSampling) = (0, false);

    /// <summary>Whether too many intervals of a sample of so many seconds were low; false when it is shorter than one.</summary>
    public bool GetLowRate(float duration) =>
        float.Floor(duration / mUpdateInterval) is >= 1f and var intervals && lowIntervals / intervals > fpsRate;

    // Every meter, also one that is not the instance, measures from its own first frame.
    protected override void OnFirstFrame() => (frames, intervalStart) = (0, Clock.RealTime);

    protected override void OnUpdate()
    {
        frames++;
        float now = Clock.RealTime;
        if (now <= intervalStart + mUpdateInterval) return;

        float rate = frames / (now - intervalStart);
        if (isSampling && rate < fpsThreshold) lowIntervals++;
        fpsLabel.OrNull()?.Value = string.Format(CultureInfo.InvariantCulture, FPS_FORMAT, rate);
        (frames, intervalStart) = (0, now);
    }
}
