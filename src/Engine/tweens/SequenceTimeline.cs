namespace Engine.Tweens;

/// <summary>Plays its steps one after the other. They belong to it, and end with it.</summary>
internal sealed class SequenceTimeline : Timeline
{
    private long shownLoop;

    public List<Timeline> Steps { get; } = [];

    public override bool IsOrphan => base.IsOrphan || Steps.Exists(step => step.IsOrphan);

    public void Append(Timeline step)
    {
        if (step.Loops < 0) throw new ArgumentException("An endless tween cannot be a step. Loop the sequence instead.");
        step.AutoKill = false;
        Steps.Add(step);
        Duration += (float)step.TotalTime;
    }

    public override void Detach()
    {
        base.Detach();
        foreach (var step in Steps) step.Detach();
    }

    public override void Clear()
    {
        base.Clear();
        Steps.Clear();
        shownLoop = 0;
    }

    protected override void Show(float t, long loop)
    {
        if (loop != shownLoop && LoopType != LoopType.BackAndForth)
        {
            // Steps that the frame jumped over still get their callbacks.
            ShowAt(double.PositiveInfinity);
            if (Handle is null) return;
            ShowStart();
        }
        shownLoop = loop;
        ShowAt(t == 1f ? double.PositiveInfinity : Ease.Evaluate(t) * Duration);
    }

    // Last step first: where two steps write one property, the earlier one's start must stay.
    protected override void ShowStart()
    {
        for (int i = Steps.Count - 1; i >= 0; i--) Steps[i].Rewind();
        shownLoop = 0;
    }

    private void ShowAt(double time)
    {
        double start = 0;
        int reached = 0;
        while (reached < Steps.Count && start <= time) start += Steps[reached++].TotalTime;
        for (int i = Steps.Count - 1; i >= reached; i--)
            if (Steps[i].Elapsed > 0) Steps[i].Rewind();

        start = 0;
        for (int i = 0; i < reached && Handle is not null; i++)
        {
            var step = Steps[i];
            double local = double.Min(time - start, step.TotalTime);
            if (step.Handle is not null && !(step.IsComplete && local == step.TotalTime)) step.Seek(local);
            start += step.TotalTime;
        }
    }
}
