/// <summary>Shows tips in a fixed number of slots. For each tip that has to wait, one on show skips its stay.</summary>
public sealed class TipsManagerPro : Component
{
    [Authored] internal TipTemplete _templete = null!;

    /// <summary>The number of slots.</summary>
    [Authored] internal int _count;

    /// <summary>The local position of each slot.</summary>
    [Authored] internal Vector3[] _initPos = [];

    private readonly Queue<TipContent> _contents = [];
    private TipTemplete?[] _curContents = [];

    public void ShowTip(string? txt, string? spriteName) => _contents.Enqueue(new(txt, spriteName));

    protected override void OnWake()
    {
        _templete.SceneObject.SetActive(false);
        _curContents = new TipTemplete?[int.Max(_count, 0)];
    }

    protected override void OnUpdate() => GetNextContent();

    private void GetNextContent()
    {
        for (int i = 0; i < _curContents.Length; i++)
        {
            if (_curContents[i].OrNull() is null && _contents.TryDequeue(out var content))
                _curContents[i] = _templete.PlayClone(content, OnContentDone, i, _initPos.ElementAtOrDefault(i));
        }
        for (int i = 0; i < _curContents.Length && i < _contents.Count; i++) _curContents[i]?.IgnoreStay();
    }

    private void OnContentDone(int index) => _curContents[index] = null;
}
