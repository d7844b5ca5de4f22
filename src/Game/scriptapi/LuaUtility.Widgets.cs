using Engine.Canvas;
using FrameWork.Ui;
using Game.SimpleEvent;
using ZarvExtend.ProcessBarPro;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Lets a button be clicked, or greys it out.</summary>
    public static void SetButtonInteractable(Component button, bool interactable) =>
        Cast<Button>(button).Interactable = interactable;

    /// <summary>As SetButtonInteractable, with the looks of the BtnExtend on the object.</summary>
    public static void SetBtnExtendInteractable(Component btnExtend, bool interactable) =>
        OnObject<BtnExtend>(btnExtend).IsInteractable = interactable;

    /// <summary>Adds a listener of a toggle's state.</summary>
    public static void ToggleBindEvent(Component? toggle, Action<bool> onValueChangedCb) =>
        Tested<Toggle>(toggle)?.OnValueChanged.AddListener(onValueChangedCb);

    /// <summary>Removes all the listeners that scripts gave a toggle, then fires its authored ones once with false.</summary>
    public static void ToggleUnBindEvent(Component? toggle)
    {
        if (Tested<Toggle>(toggle) is { } live) Unbind(live.OnValueChanged, null);
    }

    /// <summary>Sets a toggle's state, as a click would.</summary>
    public static void SetToggleValue(Component? toggle, bool on) => Tested<Toggle>(toggle)?.IsOn = on;

    /// <summary>Adds a listener of a dropdown's selected index.</summary>
    public static void BindDropDownValChanged(Component dropDown, Action<int> onValChanged) =>
        Cast<Dropdown>(dropDown).OnValueChanged.AddListener(onValChanged);

    /// <summary>Removes all the listeners that scripts gave a dropdown, then fires its authored ones once with 0.</summary>
    public static void UnBindDropDownValChanged(Component dropDown, Action<int>? onValChanged) =>
        Unbind(Cast<Dropdown>(dropDown).OnValueChanged, onValChanged);

    /// <summary>Selects an option of a dropdown, counted from 0.</summary>
    public static void InitDropDown(Component dropDown, int val) => Cast<Dropdown>(dropDown).Value = val;

    /// <summary>Sets the alpha of the canvas group on the object, if there is one.</summary>
    public static void SetCanvasGroupAlpha(Component canvasGroup, float alpha) =>
        Live(canvasGroup).GetComponent<CanvasGroup>()?.Alpha = alpha;

    /// <summary>Sets a slider's value.</summary>
    public static void SliderSetValue(Component slider, float v) => Cast<Slider>(slider).Value = v;

    /// <summary>Sets the value of a SliderEx, from 0 to 1, with or without its trailing fill.</summary>
    public static void SliderExSetValue(Component slider, float v, bool useAnim) => Cast<SliderEx>(slider).SetValue(v, useAnim);

    /// <summary>Scrolls to a position from 0 (left, bottom) to 1; with needDelay, after this frame's layout.</summary>
    public static void ScrollRectSetPos(Component scrollRect, float pos, bool isVertical, bool needDelay)
    {
        var scroll = Cast<ScrollView>(scrollRect);
        if (needDelay) scroll.StartRoutine(Utils.DelayAction(Scroll, delayFrames: 1));
        else Scroll();

        void Scroll()
        {
            if (isVertical) scroll.VerticalNormalizedPosition = pos;
            else scroll.HorizontalNormalizedPosition = pos;
        }
    }

    /// <summary>Enables or disables a component.</summary>
    public static void SetComponentEnabled(Component? component, bool enabled)
    {
        if (Tested<Component>(component) is { } live and not Transform) live.Enabled = enabled;
    }

    /// <summary>Sizes an item tip to its texts and places it beside a UI element.</summary>
    public static void UiAdapt(Component com, Transform? trans) => Cast<UiAdapt>(com).Adapt(trans);

    /// <summary>Sets the current value of the ProgressBarPro on the object; animTime is seconds per whole bar.</summary>
    public static void SetProgressBarCurValue(Component comp, float val, bool useAnim = false, float animTime = 1f)
    {
        if (Live(comp).GetComponent<ProgressBarPro>() is not { } bar) return;
        if (useAnim) FillTo(bar.GetForeComponent, bar.ForeVal, val, animTime, value => bar.ForeVal = value);
        else bar.ForeVal = val;
    }

    /// <summary>Sets the previewed value of the ProgressBarPro on the object; animTime is seconds per whole bar.</summary>
    public static void SetProgressBarNextValue(Component comp, float val, bool useAnim = false, float animTime = 1f)
    {
        if (Live(comp).GetComponent<ProgressBarPro>() is not { } bar) return;
        if (useAnim) FillTo(bar.GetPreComponent, bar.PreVal, val, animTime, value => bar.PreVal = value);
        else bar.PreVal = val;
    }

    /// <summary>Plays the clip of the SimpleAnim on the object; animSpd scales its duration; below 0, backwards.</summary>
    public static void PlayAnimation(Component component, Action? callBack = null, float animSpd = 1f) =>
        OnObject<SimpleAnim>(component).PlayAnim(callBack, animSpd);

    /// <summary>As PlayAnimation, for a clip by name.</summary>
    public static void PlayAnimationByName(Component component, string? animName, Action? callBack = null, float animSpd = 1f) =>
        OnObject<SimpleAnim>(component).PlayAnim(animName, callBack, animSpd);

    private static void Unbind<T>(UiEvent<T> uiEvent, Action<T>? listener) where T : struct
    {
        uiEvent.RemoveListener(listener);
        uiEvent.RemoveAllListeners();
        uiEvent.Invoke(default);
    }
}
