using Engine.Canvas;
using Game.UI;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Sets what a guide mask calls when the player clicks it six times quickly to get out.</summary>
    public static void BindCancelHole(Component maskComp, Action? cancelHole) =>
        Cast<HoleMaskImg>(maskComp).onMaskCancel = cancelHole;

    /// <summary>Lets the player touch only one element, which isTop says is on the top canvas; nil hides the mask.</summary>
    public static void MaskHole(Component maskComp, Component? component, bool isTop, bool isFollow, bool useAnim)
    {
        var mask = Cast<HoleMaskImg>(maskComp);
        if (component.OrNull() is null) mask.StopHole();
        else mask.HoleFor(OnObject<RectTransform>(component), isTop, isFollow, useAnim);
    }

    /// <summary>Lets the player touch only the components of a table by name; nil hides the mask.</summary>
    public static void MaskHoles(Component maskComp, LuaTable? targets, bool isTop)
    {
        var mask = Cast<HoleMaskImg>(maskComp);
        if (targets is null) mask.StopHole();
        else mask.HolesFor(targets, isTop);
    }

    /// <summary>Shows a guide arrow, with its sliding hand, from one element to another.</summary>
    public static void ShowDirArrow(Component guideArrow, Component? start, Component? end, float lineWidth = 5f,
        bool isTop = false) =>
        Cast<GuideArrow>(guideArrow).ShowGuideArrow(start, end, lineWidth, isTop);

    /// <summary>Hides a guide arrow.</summary>
    public static void HideDirArrow(Component guideArrow) => Cast<GuideArrow>(guideArrow).HideGuideArrow();

    /// <summary>Points at a target from the screen's edge whenever it is off the screen; the type picks the template.</summary>
    public static void AddHintArrow(Component? com, Transform? target, int type = 0) =>
        Tested<HintArrow>(com)?.AddHintArrow(target, (ArrowType)type);

    /// <summary>Removes a target's edge arrow, by default after this frame's updates.</summary>
    public static void RemoveHintArrow(Component? com, Transform? target, bool delay = true) =>
        Tested<HintArrow>(com)?.RemoveHintArrow(target, delay);

    /// <summary>Takes an off-screen indicator for an owner, and returns its injector.</summary>
    public static LuaInjector? HintManagerAddHintItem(Component hintManager, int ownerId, Transform? transRoot) =>
        Cast<HintManager>(hintManager).AddHintItem(ownerId, transRoot).GetComponent<LuaInjector>();

    /// <summary>Gives an owner's indicator back to the pool.</summary>
    public static void HintManagerRemoveHintItem(Component hintManager, int ownerId) =>
        Cast<HintManager>(hintManager).RemoveHintItem(ownerId);

    /// <summary>Puts an image at the screen's edge towards a target; hides it and answers false while that is in view.</summary>
    public static bool HintManagerPositionHint(Component hintManager, Image image, Transform? targetPos) =>
        Cast<HintManager>(hintManager).PositionHint(Live(image), targetPos);
}
