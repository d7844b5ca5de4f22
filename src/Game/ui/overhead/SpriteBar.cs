using Engine.Canvas;
using Engine.Tweens;
using Game.SimpleEvent;

namespace Game;

/// <summary>A character's overhead bar: its buff icons, and the progress of an operation, a repair or a loading arrow.</summary>
public sealed class SpriteBar : Component
{
    private readonly record struct BuffData(int id, string? icon);

    /// <summary>The row of buff icons.</summary>
    public SceneObject? buffContainer;

    /// <summary>The text area, which the scripts fill.</summary>
    public SceneObject? textContainer;

    /// <summary>The progress display of an operation.</summary>
    public SceneObject? opContainer;

    /// <summary>The progress display of a repair.</summary>
    public SceneObject? repairContainer;

    /// <summary>The slots of the buff row. One buff takes the first, and two take the second and third.</summary>
    public Image[] buffsImgs = [];

    /// <summary>The text of the text area.</summary>
    public Text? text;

    /// <summary>The text shown with a repair.</summary>
    public Text? repairText;

    /// <summary>The icon shown with a repair.</summary>
    public Image? repairIcon;

    /// <summary>The progress animation of operations and repairs, one second long.</summary>
    public SimpleAnim? op;

    /// <summary>The repair animation, one second long.</summary>
    public SimpleAnim? repair;

    [Authored] internal SceneObject? _arrowLoadingGo;
    [Authored] internal RectTransform? _arrowRect;
    [Authored] internal Transform? _arrowBg, _arrowFore;
    [Authored] internal Vector2 _arrowLeftPos, _arrowRightPos;
    [Authored] internal Vector3 _leftScale = new(-1f, 1f, 1f);
    [Authored] internal SimpleAnim? _arrowLoading;

    /// <summary>Held at its start while the arrow loads, and played when it has.</summary>
    [Authored] internal TweenAnimation? _arrowTavrelAnimation;

    private readonly List<BuffData> buffs = [];

    /// <summary>Hides every display and forgets the buffs. Call it for each owner: a pooled bar keeps its state.</summary>
    public void Init()
    {
        buffContainer?.SetActive(false);
        textContainer?.SetActive(false);
        CancelRepair();
        CancelArrow();
        buffs.Clear();
    }

    /// <summary>Adds a buff with the shared sprite of that name, also when its id is there already.</summary>
    public void AddBuff(int id, string? icon)
    {
        buffs.Add(new(id, icon));
        OnBuffListChanged();
    }

    /// <summary>Removes the latest buff with that id, if there is one.</summary>
    public void RemoveBuff(int id)
    {
        int index = buffs.FindLastIndex(buff => buff.id == id);
        if (index < 0) return;
        buffs.RemoveAt(index);
        OnBuffListChanged();
    }

    /// <summary>Shows the progress of an operation that takes so many seconds.</summary>
    public void PlayOp(float opTime)
    {
        opContainer?.SetActive(true);
        op?.PlayAnim(OnOpEnd, opTime);
    }

    /// <summary>Hides the progress of the operation.</summary>
    public void CancelOp() => opContainer?.SetActive(false);

    /// <summary>Shows the progress of a repair that takes so many seconds; without a sprite name the icon stays.</summary>
    public void PlayRepair(float time, string? img = null)
    {
        repairContainer?.SetActive(true);
        if (!string.IsNullOrEmpty(img)) repairIcon?.Sprite = Images.Shared(img);
        op?.PlayAnim(OnOpEnd, time);
        repair?.PlayAnim(OnRepairEnd, time);
    }

    /// <summary>Hides the progress of both the repair and the operation.</summary>
    public void CancelRepair()
    {
        CancelOp();
        OnRepairEnd();
    }

    /// <summary>Hides the progress of the repair.</summary>
    public void OnRepairEnd() => repairContainer?.SetActive(false);

    /// <summary>Shows the arrow on one side, loading for so many seconds.</summary>
    public void PlayArrowLoading(float time, bool isLeft = false)
    {
        _arrowLoadingGo?.SetActive(true);
        _arrowTavrelAnimation?.Restart();
        _arrowTavrelAnimation?.Pause();
        _arrowLoading?.PlayAnim(OnArrowEnd, time);

        var scale = isLeft ? _leftScale : Vector3.One;
        _arrowRect?.AnchoredPosition = isLeft ? _arrowLeftPos : _arrowRightPos;
        _arrowBg?.LocalScale = scale;
        _arrowFore?.LocalScale = scale;
    }

    /// <summary>Hides the arrow.</summary>
    public void CancelArrow() => _arrowLoadingGo?.SetActive(false);

    /// <summary>Lets the arrow's own tween play, as when it has loaded.</summary>
    public void OnArrowEnd() => _arrowTavrelAnimation?.Play();

    private void OnOpEnd() => CancelOp();

    private void OnBuffListChanged()
    {
        ShowBuff(buffs.Count > 0);
        if (buffs.Count == 0) return;

        // The first slot is the middle one, which a pair leaves empty so as to stand evenly.
        int first = buffs.Count == 2 ? 1 : 0;
        for (int slot = 0; slot < buffsImgs.Length; slot++)
        {
            var image = buffsImgs[slot];
            image.Enabled = slot >= first && slot < first + buffs.Count;
            if (image.Enabled) image.Sprite = Images.Shared(buffs[slot - first].icon);
        }
    }

    private void ShowBuff(bool bShow) => buffContainer?.SetActive(bShow);
}
