namespace FrameWork;

/// <summary>One kind of floating text: how its entries move and stack, and the pool of them. Times are game time.</summary>
public sealed partial class BubbleItem : Component
{
    /// <summary>How texts on show at once stack. NONE allows only one at a time.</summary>
    public enum PushType { NONE, HORIZONTAL_UP, HORIZONTAL_DOWN, VERTICAL_UP, VERTICAL_DOWN, RANDOM_POS, LASTDAY_MODE }

    /// <summary>What a request's text fills: the label, the icon of that name, or nothing.</summary>
    public enum ItemType { LABEL, ICON, LABEL_ICON }

    /// <summary>One text, on show or idle.</summary>
    public sealed class Entry
    {
        /// <summary>When it was taken, and the seconds that it stays beyond its motion.</summary>
        internal float time, stay;

        internal SceneObject go = null!;
        internal Transform trans = null!;
        internal BubbleItemCfg? cfg;
        internal Vector2 locPos, initPos;

        public void SetTextColor(Color color) => cfg?.SetTextColor(color);

        internal void Init(SceneObject entryObject) =>
            (go, trans, cfg) = (entryObject, entryObject.Transform, entryObject.GetComponent<BubbleItemCfg>());
    }

    private const float MinScale = 0.001f;

    public ItemType itemType;
    public PushType pushType;

    /// <summary>The object that entries are copies of. It carries a <see cref="BubbleItemCfg"/>.</summary>
    public SceneObject? template;

    /// <summary>The sprites of an ICON kind.</summary>
    public UiAtlasComp? icons;

    /// <summary>How many entries are made ahead of use.</summary>
    public int initCount = 3;

    /// <summary>Seconds between two requests leaving one queue.</summary>
    public float period = 0.5f;

    private readonly List<Entry> mList = [], mUnused = [];
    private BubbleItemCfg? _bubbleItemCfg;
    private float totalEnd;

    public bool isPush => pushType != PushType.NONE;

    public bool isEmpty => mList.Count == 0;

    public Transform CachedTrans => Transform;

    public SceneObject CachedGo => SceneObject;

    /// <summary>The seconds that a text's motion lasts.</summary>
    public float GetEndTime() => totalEnd;

    /// <summary>Shows a text.</summary>
    /// <returns>None when the kind has no template.</returns>
    public Entry? Add(string? param, float stayDuration)
    {
        if (Create() is not { } entry) return null;
        entry.stay = stayDuration;
        entry.initPos = GetInitPos(mList.Count - 1);
        if (itemType == ItemType.LABEL && !string.IsNullOrEmpty(param)) entry.cfg?.SetText(param);
        else if (itemType == ItemType.ICON && icons is not null) entry.cfg?.SetIcon(icons[param]);
        return entry;
    }

    /// <summary>Makes idle entries ahead of use.</summary>
    public void Reserve(int count)
    {
        for (int i = 0; i < count && NewItem(active: false) is { } entry; i++) mUnused.Add(entry);
    }

    public void Follow(Transform? followee) => Follow3DBy2D.FollowTrans(SceneObject, followee, new(0f, 0.5f, 0f));

    public void StopFollow() => Follow3DBy2D.StopFollower(SceneObject);

    protected override void OnWake()
    {
        template?.SetActive(false);
        _bubbleItemCfg = template?.GetComponent<BubbleItemCfg>();
        totalEnd = float.Max(
            float.Max(offsetXCurve.EndTime, offsetYCurve.EndTime), float.Max(alphaCurve.EndTime, scaleCurve.EndTime));
        Reserve(initCount);
    }

    private Entry? Create()
    {
        Entry? entry;
        if (mUnused.Count == 0) entry = NewItem(active: true);
        else
        {
            entry = mUnused[^1];
            mUnused.RemoveAt(mUnused.Count - 1);
            Restart(entry, active: true);
        }
        if (entry is not null) mList.Add(entry);
        return entry;
    }

    private Entry? NewItem(bool active)
    {
        if (template.OrNull() is not { } source) return null;
        var entry = new Entry();
        entry.Init(source.Instantiate(Transform));
        Restart(entry, active);
        return entry;
    }

    // Shrunk, so that it is not seen where it last stood before its first motion step.
    private static void Restart(Entry entry, bool active)
    {
        entry.time = Clock.Time;
        (entry.cfg?.baseTrans ?? entry.trans).LocalScale = new(MinScale);
        entry.go.SetActive(active);
    }

    private void Delete(int i)
    {
        mList[i].go.SetActive(false);
        mUnused.Add(mList[i]);
        mList.RemoveAt(i);
    }
}
