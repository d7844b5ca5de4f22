namespace FrameWork;

public sealed partial class BubbleItem
{
    // Canvas units between two stacked texts.
    private const float Gap = 10f;

    /// <summary>The factor on the heights of entries in a vertical stack.</summary>
    public float offsetScale = 1f;

    /// <summary>Where the texts of a RANDOM_POS kind start.</summary>
    public Rect randomRange;

    // By age in seconds. A text ends with the longest of them.
    public Curve offsetXCurve = new(new CurveKey(0f, 0f), new CurveKey(3f, 15f));
    public Curve offsetYCurve = new(new CurveKey(0f, 0f), new CurveKey(3f, 15f));
    public Curve alphaCurve = new(new CurveKey(1f, 1f), new CurveKey(3f, 0f));
    public Curve scaleCurve = new(new CurveKey(0f, 0f), new CurveKey(0.25f, 1f));

    protected override void OnUpdate()
    {
        for (int i = mList.Count - 1; i >= 0; i--)
        {
            var entry = mList[i];
            float age = Clock.Time - entry.time;
            entry.locPos = new Vector2(offsetXCurve.Evaluate(age), offsetYCurve.Evaluate(age)) + entry.initPos;
            entry.cfg?.SetAlpha(alphaCurve.Evaluate(age));
            entry.cfg?.SetLocalScale(new(float.Max(scaleCurve.Evaluate(age), MinScale)));
            if (age - entry.stay > totalEnd) Delete(i);
        }

        if (pushType is PushType.VERTICAL_UP or PushType.VERTICAL_DOWN) AdjustVerticalPos();
        else AdjustPos();
    }

    private Vector2 GetInitPos(int index) => pushType switch
    {
        PushType.HORIZONTAL_UP when index > 0 => mList[index - 1].initPos + StepOver(mList[index - 1].cfg),
        PushType.HORIZONTAL_DOWN when index > 0 => mList[index - 1].initPos - StepOver(mList[index - 1].cfg),
        PushType.RANDOM_POS =>
            new(Global.RandomRange(randomRange.X, randomRange.XMax), Global.RandomRange(randomRange.Y, randomRange.YMax)),
        PushType.LASTDAY_MODE when GetChildCount() % 2 == 0 => StepOver(_bubbleItemCfg),
        _ => Vector2.Zero,
    };

    private static Vector2 StepOver(BubbleItemCfg? view) => new(0f, (view?.GetFinalHeight() ?? 0f) + Gap);

    /// <summary>The transforms of its object and of all below it.</summary>
    private int GetChildCount()
    {
        return Count(Transform);

        static int Count(Transform node)
        {
            int count = 1;
            foreach (var child in node.Children) count += Count(child);
            return count;
        }
    }

    private void AdjustPos()
    {
        foreach (var entry in mList) entry.cfg?.SetLocalPos(new(entry.locPos, 0f));
    }

    /// <summary>Makes a column in which each text pushes the older ones away.</summary>
    private void AdjustVerticalPos()
    {
        bool up = pushType == PushType.VERTICAL_UP;
        float y = up ? float.NegativeInfinity : float.PositiveInfinity;
        for (int i = mList.Count - 1; i >= 0; i--)
        {
            var entry = mList[i];
            y = up ? float.Max(y, entry.locPos.Y) : float.Min(y, entry.locPos.Y);
            entry.cfg?.SetLocalPos(new(entry.locPos.X, y, 0f));
            float step = float.Round(entry.cfg?.GetLocalHeight() ?? 0f) * offsetScale + Gap;
            y += up ? step : -step;
        }
    }
}
