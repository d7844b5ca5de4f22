using Game.UI;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Shows a toast with a shared sprite or none; the callback runs when a toast ends with none waiting.</summary>
    public static void PopBarShow(Component? com, float duration, string? txt, string? sprite, Action? doneCb = null) =>
        Tested<ViewPopBar>(com)?.Show(txt, sprite, duration, doneCb);

    /// <summary>Queues a speech bubble at a height over a speaker; with a negative duration it stays until destroyed.</summary>
    public static void DialogShow(Component? com, Transform? target, string? txt, float duration, float height) =>
        DialogShowByOffset(com, target, txt, duration, 0f, height, 0f);

    /// <summary>Queues a speech bubble at a world offset from a speaker.</summary>
    public static void DialogShowByOffset(Component? com, Transform? target, string? txt, float duration, float deltaX,
        float deltaY, float deltaZ) =>
        Tested<ViewDialog>(com)?.ShowDialog(target, txt, duration, deltaX, deltaY, deltaZ);

    /// <summary>Removes a speaker's bubble on show and its queued ones.</summary>
    public static void DestroyDialog(Component? com, Transform? target) => Tested<ViewDialog>(com)?.DestroyDialog(target);

    /// <summary>Drops a speaker's queued bubbles; the one on show stays.</summary>
    public static void ClearDialog(Component? com, Transform? target) => Tested<ViewDialog>(com)?.ClearDialog(target);

    /// <summary>Queues a tip with a shared sprite on a TipsManager, which shows one at a time.</summary>
    public static void ShowRewardTips(Component? com, string? txt, string? sprite) =>
        Tested<TipsManager>(com)?.ShowTip(txt, sprite);

    /// <summary>Queues a tip on a TipsManagerPro, which shows several at once.</summary>
    public static void ShowTips(Component? com, string? txt) => Tested<TipsManagerPro>(com)?.ShowTip(txt, "");
}
