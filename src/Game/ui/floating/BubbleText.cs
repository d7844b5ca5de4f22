using System.Globalization;

namespace FrameWork;

/// <summary>
/// Takes requests for floating texts. Those of one owner and kind wait in one queue and leave it at the kind's pace, so that a
/// burst of hits can be read. A tag tells owners apart. A kind that the list lacks shows nothing.
/// </summary>
public sealed partial class BubbleText : Component
{
    public const int KIND_HP_DMG = 2, KIND_HP_CRIT = 3, KIND_HP_ADD = 4, KIND_STATE = 5, KIND_EXP = 6;
    public const long TAG_MASK = uint.MaxValue;
    private const int KindWarning = 0, KindTip = 1;

    /// <summary>What the queues clone: warning, tip, damage, critical damage, heal, state and experience.</summary>
    public List<BubbleItem?> kindItems = [];

    private readonly Dictionary<long, InfoQueue> waitings = [];
    private readonly List<long> dels = [];

    public static long GetKey(int tag, int kindIdx) => ((long)kindIdx << 32) | (tag & TAG_MASK);

    public static int GetTag(long key) => (int)(key & TAG_MASK);

    public void Warning(string? txt) => Bubble(0, KindWarning, txt, 0f);

    public void Tip(string? txt) => Bubble(0, KindTip, txt, 0f);

    /// <param name="color">0xRRGGBBAA.</param>
    public void PopHpDmg(int tag, Transform? trans, uint color, int hp) => PopColored(tag, KIND_HP_DMG, trans, color, hp);

    /// <inheritdoc cref="PopHpDmg"/>
    public void PopHpCrit(int tag, Transform? trans, uint color, int hp) => PopColored(tag, KIND_HP_CRIT, trans, color, hp);

    public void PopHpAdd(int tag, Transform? trans, int hp) => Bubble(tag, KIND_HP_ADD, trans, Digits(hp), 0f);

    public void PopState(int tag, Transform? trans, string? state) => Bubble(tag, KIND_STATE, trans, state, 0f);

    public void PopExp(string? txt) => Bubble(0, KIND_EXP, txt, 0f);

    /// <param name="duration">Seconds that the text stays beyond its motion.</param>
    public void Bubble(int tag, int kindIdx, string? txt, float duration) => PushBubbleInfo(tag, kindIdx, new(txt, duration));

    /// <summary>A request whose queue follows a transform: the first that it is given, for as long as it lives.</summary>
    public void Bubble(int tag, int kindIdx, Transform? trans, string? txt, float duration) =>
        PushBubbleInfo(tag, kindIdx, new(txt, duration))?.Follow(trans);

    public void RemoveBubbleInfo(int tag, int kindIdx)
    {
        if (waitings.Remove(GetKey(tag, kindIdx), out var queue)) queue.ReleaseItem();
    }

    /// <summary>Ends every queue at once, with its texts on show.</summary>
    public void Clear()
    {
        foreach (var queue in waitings.Values) queue.ReleaseItem();
        waitings.Clear();
    }

    public BubbleItem? GetKindItem(int kindIdx) => kindItems.ElementAtOrDefault(kindIdx).OrNull();

    protected override void OnUpdate()
    {
        foreach (var (key, queue) in waitings)
            if (queue.CheckPop(Clock.Time)) dels.Add(key);
        foreach (long key in dels) waitings.Remove(key);
        dels.Clear();
    }

    private static string Digits(int hp) => hp.ToString(CultureInfo.InvariantCulture);

    private void PopColored(int tag, int kindIdx, Transform? trans, uint color, int hp) =>
        PushBubbleInfo(tag, kindIdx, new(Digits(hp), 0f, Utils.Parse_RGBA_Color(color)))?.Follow(trans);

    private InfoQueue? PushBubbleInfo(int tag, int kindIdx, BubbleInfo info)
    {
        if (GetKindItem(kindIdx) is not { } kind) return null;
        long key = GetKey(tag, kindIdx);
        if (!waitings.TryGetValue(key, out var queue)) waitings[key] = queue = new() { ItemGo = kind.CachedGo };
        queue.Push(info);
        return queue;
    }
}
