namespace Game.UI;

/// <summary>The layer of the speech bubbles. Each speaker's bubbles open one after another.</summary>
public sealed class ViewDialog : Component
{
    /// <summary>What the bubbles are clones of. It carries a <see cref="DialogItem"/>.</summary>
    [Authored] internal SceneObject _dialogItem = null!;

    // By the instance id of the speaker's transform.
    private readonly Dictionary<int, Queue<DialogItem>> _dialogDic = [];
    private readonly Dictionary<int, DialogItem?> _showDic = [];

    /// <summary>Queues a bubble at a world offset from a speaker.</summary>
    /// <param name="duration">Seconds; with a negative one it stays until <see cref="DestroyDialog"/>.</param>
    public void ShowDialog(Transform? target, string? content, float duration, float deltaX, float deltaY, float deltaZ)
    {
        if (target is not { IsAlive: true, InstanceId: var key }) return;
        if (!_dialogDic.TryGetValue(key, out var queue)) _dialogDic[key] = queue = [];

        var item = CachedClone.Clone(_dialogItem).GetOrAddComponent<DialogItem>();
        item.Init(key, duration, content, target, deltaX, deltaY, deltaZ, GetNextItem);
        queue.Enqueue(item);
        if (_showDic.GetValueOrDefault(key).OrNull() is null) GetNextItem(key);
    }

    /// <summary>Opens a speaker's next bubble, if there is one.</summary>
    public void GetNextItem(int caller)
    {
        _showDic[caller] = null;
        if (!_dialogDic.TryGetValue(caller, out var queue) || !queue.TryDequeue(out var next)) return;
        _showDic[caller] = next;
        next.Show();
    }

    /// <summary>Drops a speaker's queued bubbles. The speaker may have been destroyed.</summary>
    public void ClearDialog(Transform? target)
    {
        if (target is null || !_dialogDic.TryGetValue(target.InstanceId, out var queue)) return;
        while (queue.TryDequeue(out var item)) item.OrNull()?.Park();
    }

    /// <summary>Removes a speaker's bubble on show as well as the queued ones. The speaker may have been destroyed.</summary>
    public void DestroyDialog(Transform? target)
    {
        if (target is not null && _showDic.Remove(target.InstanceId, out var shown)) shown.OrNull()?.Park();
        ClearDialog(target);
    }
}
