/// <summary>Shows tips one at a time. A tip with others waiting behind it skips its stay.</summary>
public sealed class TipsManager : Component
{
    [Authored] internal TipTemplete _templete = null!;

    private readonly Queue<TipContent> _contents = [];
    private TipTemplete? _curContent;

    private bool IsShowing => _curContent is { IsAlive: true } && !_curContent.IsDone();

    public void ShowTip(string? txt, string? spriteName)
    {
        _contents.Enqueue(new(txt, spriteName));
        if (IsShowing) _curContent!.IgnoreStay();
    }

    protected override void OnWake() => _templete.SceneObject.SetActive(false);

    protected override void OnUpdate() => GetNextContent();

    private void GetNextContent()
    {
        // IsShowing is tested first, so a waiting tip stays queued until the current one ends.
        if (IsShowing || !_contents.TryDequeue(out var content)) return;
        _curContent = _templete.PlayClone(content, OnContentDone, -1);
        // ShowTip only hurries a tip already on show. Of three queued before one update, the first
        // two skip their stay here; the third, with none behind it, keeps it.
        if (_contents.Count > 0) _curContent.IgnoreStay();
    }

    /// <summary>
    /// Runs once the tip has played out, which lets the next update dequeue.
    /// </summary>
    private void OnContentDone(int index) => _curContent = null;
}
