namespace FrameWork;

public sealed partial class BubbleText
{
    /// <summary>One pending request.</summary>
    private readonly record struct BubbleInfo(string? txt, float duration, Color textColor, bool useColor = true)
    {
        public BubbleInfo(string? txt, float duration) : this(txt, duration, default, useColor: false) { }

        public void Bubble(BubbleItem? item)
        {
            var entry = item?.Add(txt, duration);
            if (useColor) entry?.SetTextColor(textColor);
        }
    }

    /// <summary>The requests of one owner and kind, and the clone of the kind's item that shows them.</summary>
    private sealed class InfoQueue
    {
        private readonly Queue<BubbleInfo> queue = [];
        private SceneObject? itemGo;
        private BubbleItem? item;
        private float nextTime;
        private bool isFollowing;

        /// <summary>Takes a clone of a kind's object.</summary>
        public SceneObject ItemGo
        {
            set
            {
                itemGo = CachedClone.Clone(value);
                item = itemGo.GetComponent<BubbleItem>();
            }
        }

        public void Push(BubbleInfo info)
        {
            if (item is { isEmpty: true } or { isPush: true }) queue.Enqueue(info);
        }

        /// <summary>Lets a request leave if one is due.</summary>
        /// <returns>True when the queue has ended, and has released its item.</returns>
        public bool CheckPop(float curTime)
        {
            if (item is { IsAlive: true })
            {
                if (curTime >= nextTime && queue.TryDequeue(out var info))
                {
                    nextTime = curTime + item.period;
                    info.Bubble(item);
                }
                if (queue.Count > 0 || !item.isEmpty) return false;
            }
            ReleaseItem();
            return true;
        }

        public void ReleaseItem()
        {
            if (isFollowing && itemGo is { IsAlive: true }) Follow3DBy2D.StopFollower(itemGo);
            CachedClone.RemoveClone(itemGo);
            (isFollowing, itemGo, item) = (false, null, null);
        }

        public void Follow(Transform? trans)
        {
            if (isFollowing || trans.OrNull() is null || itemGo is not { IsAlive: true }) return;
            isFollowing = true;
            Follow3DBy2D.FollowTrans(itemGo, trans, Vector3.Zero);
        }
    }
}
