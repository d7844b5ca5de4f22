using Game.UI;
using Quenby.Zarv.AnimationExtend;
using Quenby.Zarv.ScrollRectExtend;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Sets the callback that gets a carousel's centre index, and whether items lie before and after it.</summary>
    public static void BindCenterIndexEvent(Component centerScroll, Action<int, bool, bool>? onCenterItem) =>
        Cast<ScrollRectCenterHelper>(centerScroll).onCenterItem = onCenterItem;

    /// <summary>Centres an item of a carousel at once, counted from 0.</summary>
    public static void CenterScrollInit(Component centerScroll, int index) =>
        Cast<ScrollRectCenterHelper>(centerScroll).InitCenterScroll(index);

    /// <summary>Glides a carousel to an item, counted from 0.</summary>
    public static void CenterScrollSetIndex(Component centerScroll, int index) =>
        Cast<ScrollRectCenterHelper>(centerScroll).SetCenterIndex(index);

    /// <summary>Glides a carousel to the previous item.</summary>
    public static void CenterScrollPrevIndex(Component centerScroll) => Cast<ScrollRectCenterHelper>(centerScroll).SetPrevIndex();

    /// <summary>Glides a carousel to the next item.</summary>
    public static void CenterScrollNextIndex(Component centerScroll) => Cast<ScrollRectCenterHelper>(centerScroll).SetNextIndex();

    /// <summary>Has a picker wheel take its items anew and centre one, counted from 1; out of range, the middle one.</summary>
    public static void InitRectCenterProxy(Component comp, int targetIndex) =>
        OnObject<ScrollRectCenterProxy>(comp).InitComponent(targetIndex);

    /// <summary>Sets the callback that gets the item on which a picker wheel has come to rest.</summary>
    public static void BindCenterIndex(Component centerScroll, Action<int>? onCenterItem) =>
        Cast<ScrollRectCenterProxy>(centerScroll).onCenterCallBack = onCenterItem;

    /// <summary>Clears a picker wheel's pick and returns it to its start.</summary>
    public static void RectExtendRestPos(Component centerScroll) => Cast<ScrollRectCenterProxy>(centerScroll).ResetPos();

    /// <summary>Flies a copy of comp, under parent, to targetCom; scale shrinks it on the way, and alpha has no effect.</summary>
    public static void PlayFlyAnimation(Component parent, Component comp, Component targetCom, bool move, bool scale,
        bool alpha) =>
        new PlayAnimationCtrl().InitAnimation(
            Live(parent).Transform, Live(comp).Transform, Live(targetCom).Transform, move, scale, alpha);
}
